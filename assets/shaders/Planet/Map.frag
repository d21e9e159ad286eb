#include "Planet/flat.glsl"

uniform float _Nighttime;

const vec3 MOONLIGHT = vec3(0.025, 0.035, 0.07);

void main() {
    Ground ground = flatGround();
    vec3 lights = settlementLights(mapUv(), ground.water) * mix(0.1, 1.0, _Nighttime);
    show(daylight(ground) * mix(vec3(1.0), MOONLIGHT, _Nighttime) + ground.glow + lights);
}
