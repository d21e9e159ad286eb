// Views with no material of their own. The renderer compiles a variant for each kind of texture, because under
// software GL every sample and every branch saved is felt.
#include "image.glsl"

void main() {
    vec4 color = vec4(vColor.rgb * vColor.a, vColor.a);
#if defined(PREMULTIPLIED)
    color *= texture(_MainTex, vUv);
#elif defined(STRAIGHT)
    vec4 texel = texture(_MainTex, vUv);
    color *= vec4(texel.rgb * texel.a, texel.a);
#endif
    fragColor = color * maskAlpha();
}
