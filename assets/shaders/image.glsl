in vec2 vUv;
in vec2 vMaskUv;
in vec4 vColor; // The image's colour, with straight alpha.
out vec4 fragColor;

uniform sampler2D _MainTex;
uniform sampler2D _Mask;
uniform vec2 _ScreenSize;
uniform float _Time;

// How much the image that masks this one lets through. MASKED is defined only when there is one.
float maskAlpha() {
#ifdef MASKED
    return texture(_Mask, vMaskUv).a;
#else
    return 1.0;
#endif
}
