#include "mesh.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);

void main() {
    fragColor = texture(_MainTex, vUv) * _Color * vColor;
}
