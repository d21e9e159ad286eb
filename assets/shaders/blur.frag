// One direction of a Gaussian blur: nine taps folded into five by sampling between texels.
#include "image.glsl"

uniform vec2 _Step;

void main() {
    vec3 sum = texture(_MainTex, vUv).rgb * 0.2270;
    sum += (texture(_MainTex, vUv + _Step * 1.3846).rgb + texture(_MainTex, vUv - _Step * 1.3846).rgb) * 0.3162;
    sum += (texture(_MainTex, vUv + _Step * 3.2308).rgb + texture(_MainTex, vUv - _Step * 3.2308).rgb) * 0.0703;
    fragColor = vec4(sum, 1.0);
}
