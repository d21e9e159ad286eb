#include "Sky/halo.glsl"

uniform float _GlowGrow = 1.0;

void main() {
    // The glow's node is a hair smaller than its planet.
    placeHalo(1.0 / 0.99, (_GlowGrow - 1.0) * 3.0 + 0.004);
}
