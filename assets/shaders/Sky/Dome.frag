#include "mesh.glsl"
#include "Sky/stars.glsl"

uniform sampler2D _Galaxy;

void main() {
    // The stars' grid lies on the faces of a cube, where it has no poles.
    vec3 direction = normalize(vLocalPosition);
    vec3 size = abs(direction);
    vec2 face = size.x > max(size.y, size.z) ? direction.yz / direction.x + 3.0
        : size.y > size.z ? direction.xz / direction.y + 6.0
        : direction.xy / direction.z + 9.0;
    fragColor = vec4(starsOver(texture(_Galaxy, vUv).rgb, face, length(dFdy(direction))), 1.0);
}
