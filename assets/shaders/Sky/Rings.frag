#include "mesh.glsl"
#include "Sky/rings.glsl"

void main() {
    float radius = 2.0 * length(vLocalPosition);
    vec3 place = normalize(vPosition - _Model[3].xyz) * radius;
    float behind = min(dot(place, _LightDirection), 0.0);
    float lit = smoothstep(0.96, 1.03, length(place - _LightDirection * behind));
    vec3 ice = mix(vec3(0.62, 0.56, 0.48), vec3(0.9, 0.82, 0.66), smoothstep(1.4, 1.8, radius) * smoothstep(2.3, 1.8, radius));
    fragColor = vec4(ice * mix(0.1, 1.0, lit), clamp(ringDensity(radius, fwidth(radius)), 0.0, 1.0));
}
