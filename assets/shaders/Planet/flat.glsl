#include "image.glsl"
#include "Planet/ground.glsl"

uniform sampler2D _ColorMap;

// The part of the map shown: its bottom left corner and its size.
uniform vec4 _Area = vec4(0.0, 0.0, 1.0, 1.0);
uniform float _Opacity = 1.0;

vec2 mapUv() {
    return _Area.xy + vUv * _Area.zw;
}

Ground flatGround() {
    return groundAt(mapUv(), texture(_ColorMap, mapUv()), _Time);
}

// Maps are lit from the north-west, by custom.
vec3 daylight(Ground ground) {
    return ground.albedo * (0.1 + 1.35 * max(dot(ground.normal, vec3(-0.5, 0.4, 0.77)), 0.0));
}

void show(vec3 light) {
    fragColor = vec4(toDisplay(light), _Opacity * maskAlpha()) * vColor;
}
