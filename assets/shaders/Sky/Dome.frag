#include "mesh.glsl"
#include "Sky/stars.glsl"

uniform sampler2D _Galaxy;
// How far the sky has turned about the vertical, in degrees.
uniform float _Rotation = 0.0;

void main() {
    // The stars' grid lies on the faces of a cube, where it has no poles.
    vec3 direction = normalize(vLocalPosition);
    float turn = radians(_Rotation);
    direction.xz = mat2(cos(turn), sin(turn), -sin(turn), cos(turn)) * direction.xz;
    vec3 size = abs(direction);
    vec2 face = size.x > max(size.y, size.z) ? direction.yz / direction.x + 3.0
        : size.y > size.z ? direction.xz / direction.y + 6.0
        : direction.xy / direction.z + 9.0;
    fragColor = vec4(starsOver(texture(_Galaxy, vUv + vec2(_Rotation / 360.0, 0.0)).rgb, face, length(dFdy(direction))), 1.0);
}
