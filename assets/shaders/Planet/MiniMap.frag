#include "Planet/flat.glsl"

void main() {
    Ground ground = flatGround();
    show(daylight(ground) + ground.glow);
}
