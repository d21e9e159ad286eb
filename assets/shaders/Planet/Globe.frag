// Most worlds, most of the time. Software GL pays for a branch even when it is not taken, so the rare ones are left out.
#define MILD_WORLD
#include "Planet/surface.glsl"
