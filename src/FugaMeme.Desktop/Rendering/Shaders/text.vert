#version 330
layout(location = 0) in vec2 vertexPosition; // a corner of the unit square

uniform mat4 viewProjection;
uniform vec3 origin; // the quad's bottom-left corner in the world
uniform vec3 axisX;  // its bottom edge
uniform vec3 axisY;  // its left edge

out vec2 fragTexCoord;
out vec3 fragPosition;

void main()
{
    vec3 world = origin + axisX * vertexPosition.x + axisY * vertexPosition.y;
    fragPosition = world;
    // The baked texture was drawn into a framebuffer, so its first row is the bottom one.
    fragTexCoord = vertexPosition;
    gl_Position = viewProjection * vec4(world, 1.0);
}
