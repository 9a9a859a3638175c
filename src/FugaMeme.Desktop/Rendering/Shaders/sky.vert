#version 330
layout(location = 0) in vec3 vertexPosition; // a full-screen triangle in clip space

uniform vec3 viewRight; // camera right × tan(fov/2) × aspect
uniform vec3 viewUp;    // camera up × tan(fov/2)
uniform vec3 viewForward;

out vec3 viewDirection;

void main()
{
    viewDirection = viewForward + viewRight * vertexPosition.x + viewUp * vertexPosition.y;
    gl_Position = vec4(vertexPosition.xy, 1.0, 1.0);
}
