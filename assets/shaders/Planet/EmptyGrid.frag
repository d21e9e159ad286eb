// The lines of latitude and longitude that stand in for a world while it is being made.
#include "mesh.glsl"

void main() {
    vec2 cell = vUv * vec2(24.0, 12.0);
    vec2 toLine = abs(fract(cell + 0.5) - 0.5) / max(fwidth(cell), 1e-4);
    float line = 1.0 - smoothstep(0.3, 1.3, min(toLine.x, toLine.y));
    float facing = max(dot(normalize(vNormal), viewDirection()), 0.0);
    float sweep = pow(fract(vUv.y - 0.5 * _Time), 6.0);
    float glow = line * (0.35 + 0.65 * sweep) + 0.5 * pow(1.0 - facing, 3.0) + 0.08 * sweep;
    fragColor = vec4(vec3(0.506, 0.804, 1.0) * glow, 0.85 * smoothstep(0.0, 0.12, facing));
}
