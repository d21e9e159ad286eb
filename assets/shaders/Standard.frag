#include "mesh.glsl"

uniform sampler2D _MainTex;
uniform vec4 _Color = vec4(1.0);
uniform vec3 _EmissionColor = vec3(0.0);
uniform float _Glossiness = 0.5;

void main() {
    vec4 surface = texture(_MainTex, vUv) * _Color * vColor;
    vec3 normal = normalize(gl_FrontFacing ? vNormal : -vNormal);
    vec3 view = viewDirection();
    vec3 diffuse = _Ambient * (1.0 + 0.35 * normal.y);
    vec3 gleam = _Ambient * _Glossiness * pow(1.0 - clamp(dot(normal, view), 0.0, 1.0), 3.0);
    for (int i = 0; i < int(_LightCount); i++) {
        vec4 place = _LightPlaces[i];
        vec3 toLight = place.w > 0.0 ? place.xyz - vPosition : place.xyz;
        float reach = place.w > 0.0 ? max(1.0 - length(toLight) / place.w, 0.0) : 1.0;
        toLight = normalize(toLight);
        vec3 light = _LightColors[i].rgb * reach * max(dot(normal, toLight), 0.0);
        diffuse += light;
        gleam += light * _Glossiness * pow(max(dot(normal, normalize(toLight + view)), 0.0), 8.0 + 72.0 * _Glossiness);
    }
    fragColor = vec4(surface.rgb * diffuse + gleam + _EmissionColor, surface.a);
}
