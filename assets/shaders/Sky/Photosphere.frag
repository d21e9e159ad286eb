#include "mesh.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color;
uniform vec4 _RimColor;

void main() {
    float facing = max(dot(normalize(vNormal), viewDirection()), 0.0);
    // Two readings that slide past each other make the surface boil.
    float granules = texture(_MainTex, vUv).r * (0.55 + 0.55 * texture(_MainTex, vUv * vec2(2.0, 2.0) + vec2(_Time * 0.002, -0.5)).r);
    float heat = granules * granules * (0.45 + 0.95 * sqrt(facing));
    vec3 colour = mix(_RimColor.rgb * min(heat * 2.6, 1.0), _Color.rgb, smoothstep(0.3, 0.95, heat)) + pow(heat, 5.0) * 0.12;
    fragColor = vec4(mix(colour, _Color.rgb, pow(1.0 - facing, 7.0)), limbCoverage(facing));
}
