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
    float behind = max(-dot(vView, _LightDirection), 0.0);
    float backlight = behind * behind * behind * behind * behind * behind;
    float thinning = 1.0 - max(vAltitude, 0.0);
    float thinning3 = thinning * thinning * thinning;
    float thinning6 = thinning3 * thinning3;
    float density = (0.4 * thinning3 + 0.32 * thinning6 * thinning6) * smoothstep(-0.1, 0.0, vAltitude);
    vec3 colour = sqrt(airLight(sunHeight + 0.3 * backlight) * (1.0 + backlight));
    float strength = density * _GlowIntensity * _Opacity * smoothstep(1.0, 1.012, _GlowGrow);
    fragColor = vec4(colour * strength, strength * colour.b * 0.5);
}
