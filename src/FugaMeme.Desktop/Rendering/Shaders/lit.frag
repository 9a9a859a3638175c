#version 330
// Built in variants (see LitPrograms): LIT 0 or 1, POINT_LIGHTS 0 to 4, ALPHA_TEST 0 or 1, FOG_MODE as in fog.glsl,
// VERTEX_LIGHT 0 or 1 (the light comes from the vertex stage, see lit.vert).
// A software rasteriser runs both sides of every branch, so what a draw does not use is compiled out.
#include "surface.glsl"

// Interpolated inputs first: with a flat one between them, the software rasteriser read the texture coordinates wrong.
in vec3 fragPosition;
in vec2 fragTexCoord;
SURFACE in vec3 fragNormal;
SURFACE in vec4 fragColor;
flat in float fragMirror;
#if VERTEX_LIGHT
flat in vec3 fragLight;
#endif

uniform sampler2D texture0;
uniform vec4 baseColor;
uniform vec3 emission;
uniform float alphaCutoff;
uniform int premultiply;

#if POINT_LIGHTS > 0
uniform vec4 pointPositionRange[POINT_LIGHTS];
uniform vec3 pointColor[POINT_LIGHTS];
#endif

#include "light.glsl"
#include "fog.glsl"

out vec4 finalColor;

void main()
{
    vec4 albedo = texture(texture0, fragTexCoord) * baseColor * fragColor;
#if ALPHA_TEST
    if (albedo.a < alphaCutoff) discard;
#endif
    vec3 rgb = albedo.rgb;
#if VERTEX_LIGHT
    rgb *= fragLight;
#elif LIT
    {
        vec3 n = normalize(fragNormal);
        // The view is mirrored into OpenGL's handedness, so the engine's front faces are OpenGL's back faces,
        // unless the object's own transform mirrors them back.
        bool front = gl_FrontFacing == (fragMirror < 0.0);
        if (!front) n = -n;
        vec3 light = sunAndAmbient(n);
#if POINT_LIGHTS > 0
        for (int i = 0; i < POINT_LIGHTS; i++)
        {
            vec3 d = pointPositionRange[i].xyz - fragPosition;
            float dist = length(d);
            float range = pointPositionRange[i].w;
            float fade = clamp(1.0 - dist / range, 0.0, 1.0);
            light += pointColor[i] * max(dot(n, d / max(dist, 1e-4)), 0.0) * fade * fade;
        }
#endif
        rgb *= light;
    }
#endif
    rgb += emission;
    rgb = mix(fogColor, rgb, fogVisibility(fragPosition));
    if (premultiply == 1) rgb *= albedo.a;
    finalColor = vec4(rgb, albedo.a);
}
