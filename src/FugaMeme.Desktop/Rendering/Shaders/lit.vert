#version 330
// Attribute slots are fixed so every mesh's vertex array matches the program.
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexTexCoord;
layout(location = 2) in vec3 vertexNormal;
layout(location = 3) in vec4 vertexColor;
layout(location = 5) in float vertexRank; // a merged picture part's place in the drawing order; 0 unbound
layout(location = 8) in mat4 instanceTransform;

uniform mat4 viewProjection;
uniform vec4 uvTransform; // xy scale, zw offset
uniform float depthRank;  // the first instance's place in the drawing order of its queue
uniform float depthStep;  // clip depth per place; 0 leaves the depth as it is

#include "surface.glsl"

// Interpolated inputs first: with a flat one between them, the software rasteriser read the texture coordinates wrong.
out vec3 fragPosition;
out vec2 fragTexCoord;
SURFACE out vec3 fragNormal;
SURFACE out vec4 fragColor;
flat out float fragMirror; // -1 when the transform flips handedness

#if VERTEX_LIGHT
// A surface whose triangles each have one normal, out of every point light's reach, is lit the same all over a
// triangle: once here instead of at each of its fragments.
#include "light.glsl"
uniform float lightFacing; // -1 when only the engine's back faces are drawn, whose normal is turned round
flat out vec3 fragLight;
#endif

void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    mat3 m = mat3(instanceTransform);
    // Cofactor matrix: the inverse transpose up to scale, right for non-uniform scale without an inverse.
    mat3 cof = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1]));
    fragPosition = world.xyz;
    fragMirror = determinant(m) < 0.0 ? -1.0 : 1.0;
    fragNormal = cof * vertexNormal * fragMirror;
#if VERTEX_LIGHT
    fragLight = sunAndAmbient(normalize(fragNormal) * lightFacing);
#endif
    vec2 uv = vertexTexCoord * uvTransform.xy + uvTransform.zw;
    // Texture rows are stored top first while v runs bottom to top.
    fragTexCoord = vec2(uv.x, 1.0 - uv.y);
    fragColor = vertexColor;
    gl_Position = viewProjection * world;
    // Surfaces at the same depth stay in their drawing order under the depth test: a later one is nearer.
    gl_Position.z -= (depthRank + vertexRank + float(gl_InstanceID)) * depthStep * gl_Position.w;
}
