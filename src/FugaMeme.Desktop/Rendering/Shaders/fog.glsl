uniform vec3 cameraPosition;
uniform int fogMode; // 0 off, 1 linear, 2 exponential, 3 exponential squared
uniform vec3 fogColor;
uniform vec3 fogParams; // density, start, end

// How much of what lies at this point shows through the fog: 1 all of it, 0 nothing but fog.
float fogVisibility(vec3 position)
{
    if (fogMode == 0) return 1.0;
    float dist = length(position - cameraPosition);
    if (fogMode == 1) return clamp((fogParams.z - dist) / max(fogParams.z - fogParams.y, 1e-4), 0.0, 1.0);
    if (fogMode == 2) return exp(-fogParams.x * dist);
    return exp(-(fogParams.x * dist) * (fogParams.x * dist));
}
