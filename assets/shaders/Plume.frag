// The fire of an engine: a tube that is brightest through its middle and at its mouth, and only ever adds light.
#include "mesh.glsl"

void main() {
    float through = abs(dot(normalize(vNormal), viewDirection()));
    float left = 1.0 - vUv.y;
    float flicker = 0.88 + 0.12 * sin(34.0 * vUv.y - 40.0 * _Time);
    float strength = through * through * left * left * flicker;
    fragColor = vec4(mix(vColor.rgb, vec3(1.0), strength * strength) * strength * 1.3, 0.0);
}
