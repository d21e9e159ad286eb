#include "Sky/halo.glsl"

uniform float _Reach = 1.0;

void main() {
    placeHalo(1.0, _Reach);
}
