// The benchmark's measure for the globe: a lit sphere that reads eight textures and does nothing else.
#include "mesh.glsl"

uniform sampler2D _MainTex;
uniform sampler2D _HeightMap;
uniform sampler2D _BumpMap;
uniform sampler2D _OceanBumpMap;
uniform sampler2D _IcePolesMap;
uniform sampler2D _HumidityMap;
uniform sampler2D _CloudMap;
uniform sampler2D _MaxTex;

void main() {
    vec4 sum = texture(_MainTex, vUv) + texture(_HeightMap, vUv) + texture(_BumpMap, vUv) + texture(_OceanBumpMap, vUv)
        + texture(_IcePolesMap, vUv) + texture(_HumidityMap, vUv) + texture(_CloudMap, vUv) + texture(_MaxTex, vUv);
    fragColor = vec4(sum.rgb / 8.0 * max(dot(normalize(vNormal), _LightDirection), 0.0), 1.0);
}
