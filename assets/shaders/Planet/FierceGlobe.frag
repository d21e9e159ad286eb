// A world with lava, a glow map or an unbroken deck of cloud.
#include "Planet/surface.glsl"
