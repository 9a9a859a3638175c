// The sun and the ambient on a surface of normal n, the same in both stages so that a triangle lit once at a
// corner matches one lit at every fragment.
uniform vec3 sunDirection; // the way the light travels
uniform vec3 sunColor;
uniform vec3 ambientColor;

vec3 sunAndAmbient(vec3 n)
{
    vec3 light = ambientColor * (0.85 + 0.15 * n.y);
    light += sunColor * max(dot(n, -sunDirection), 0.0);
    return light;
}
