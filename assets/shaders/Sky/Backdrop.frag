#include "Sky/stars.glsl"

in vec2 vScreen;
out vec4 fragColor;

uniform sampler2D _Galaxy;

void main() {
    float pixel = abs(dFdy(vScreen.y));
    vec2 place = vec2(vScreen.x * pixel / abs(dFdx(vScreen.x)), vScreen.y);
    vec3 galaxy = texture(_Galaxy, vec2(0.53, 0.55) + place * vec2(0.21, 0.42)).rgb;
    fragColor = vec4(starsOver(galaxy, place + 7.0, pixel), 1.0);
}
