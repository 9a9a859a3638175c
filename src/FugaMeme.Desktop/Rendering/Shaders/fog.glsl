uniform vec3 cameraPosition;
// 0 off, 1 linear, 2 exponential, 3 exponential squared. A program may fix it with a define: a software
// rasteriser runs every branch of a fragment shader, so the modes not in use are best compiled out.
#ifndef FOG_MODE
uniform int fogMode;
#define FOG_MODE fogMode
#endif
uniform vec3 fogColor;
uniform vec3 fogParams; // density, start, end

// How much of what lies at this point shows through the fog: 1 all of it, 0 nothing but fog.
float fogVisibility(vec3 position)
{
    if (FOG_MODE == 0) return 1.0;
    float dist = length(position - cameraPosition);
    if (FOG_MODE == 1) return clamp((fogParams.z - dist) / max(fogParams.z - fogParams.y, 1e-4), 0.0, 1.0);
    if (FOG_MODE == 2) return exp(-fogParams.x * dist);
    return exp(-(fogParams.x * dist) * (fogParams.x * dist));
}
