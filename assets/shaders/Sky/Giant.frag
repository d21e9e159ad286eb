#include "mesh.glsl"
#include "Sky/rings.glsl"

uniform sampler2D _MainTex;
uniform float _HasRings;

void main() {
    vec3 normal = normalize(vNormal);
    float facing = max(dot(normal, viewDirection()), 0.0);
    float lit = smoothstep(-0.12, 0.95, dot(normal, _LightDirection));

    vec3 axis = normalize(_Model[1].xyz);
    float toRings = -dot(normal, axis) / dot(_LightDirection, axis);
    if (_HasRings > 0.0 && toRings > 0.0)
        lit *= 1.0 - 0.8 * min(ringDensity(length(normal + _LightDirection * toRings), 0.03), 1.0);

    vec3 clouds = texture(_MainTex, vUv).rgb;
    fragColor = vec4(clouds * sqrt(_LightColor * lit * (0.55 + 0.6 * facing) + 0.012), limbCoverage(facing));
}
