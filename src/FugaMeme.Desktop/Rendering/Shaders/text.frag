#version 330
in vec2 fragTexCoord;
in vec3 fragPosition;

uniform sampler2D texture0; // red: the glyphs' coverage; alpha: glyphs and outline together
uniform vec4 fillColor;
uniform vec4 outlineColor;

#include "fog.glsl"

out vec4 finalColor;

void main()
{
    vec4 t = texture(texture0, fragTexCoord);
    float fill = fillColor.a * t.r;
    float rim = outlineColor.a * max(t.a - t.r, 0.0);
    // Premultiplied, so filtered edges and mip levels keep their colour.
    float alpha = fill + rim;
    vec3 rgb = fillColor.rgb * fill + outlineColor.rgb * rim;
    rgb = mix(fogColor * alpha, rgb, fogVisibility(fragPosition));
    finalColor = vec4(rgb, alpha);
}
