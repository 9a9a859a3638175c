#version 330
in vec3 viewDirection;

uniform sampler2D texture0;
uniform int panorama;   // 1: texture0 is an equirectangular sky
uniform vec3 tint;
uniform vec3 skyTop;
uniform vec3 skyHorizon;
uniform vec3 skyGround;
uniform vec3 sunDirection;
uniform vec3 sunColor;
uniform int fogOn;
uniform vec3 fogColor;

out vec4 finalColor;

const float PI = 3.14159265;

void main()
{
    vec3 d = normalize(viewDirection);
    vec3 rgb;
    if (panorama == 1)
    {
        vec2 uv = vec2(atan(d.x, d.z) / (2.0 * PI) + 0.5, 0.5 - asin(clamp(d.y, -1.0, 1.0)) / PI);
        rgb = texture(texture0, uv).rgb * tint;
    }
    else
    {
        float up = max(d.y, 0.0);
        rgb = d.y >= 0.0 ? mix(skyHorizon, skyTop, pow(up, 0.6)) : mix(skyHorizon, skyGround, min(-d.y * 4.0, 1.0));
        float sun = max(dot(d, -sunDirection), 0.0);
        rgb += sunColor * (pow(sun, 900.0) * 2.0 + pow(sun, 12.0) * 0.18);
    }
    // Far geometry fades into the fog, so the sky's horizon does too.
    if (fogOn == 1) rgb = mix(fogColor, rgb, smoothstep(0.0, 0.22, d.y));
    finalColor = vec4(rgb, 1.0);
}
