#include "Planet/air.glsl"

in float vAltitude;
in vec3 vOutward;
in vec3 vView;
out vec4 fragColor;

uniform vec3 _LightDirection;
uniform float _GlowGrow = 1.0;
uniform float _GlowIntensity = 1.0;
uniform float _Opacity = 1.0;

void main() {
    float sunHeight = dot(normalize(vOutward), _LightDirection);
    // With the sun behind it, air scatters light forwards and rings the whole planet.
    float backlight = pow(max(-dot(vView, _LightDirection), 0.0), 6.0);
    float thinning = 1.0 - max(vAltitude, 0.0);
    float density = (0.42 * thinning * thinning * thinning + 0.5 * pow(thinning, 14.0)) * smoothstep(-0.12, 0.0, vAltitude) * (vAltitude < 0.0 ? smoothstep(-0.04, 0.0, vAltitude) : 1.0);
    vec3 colour = sqrt(airLight(sunHeight + 0.3 * backlight) * (1.0 + backlight));
    float strength = density * _GlowIntensity * _Opacity * smoothstep(1.0, 1.012, _GlowGrow);
    fragColor = vec4(colour * strength, strength * colour.b * 0.5);
}
