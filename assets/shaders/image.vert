layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec2 _ScreenSize;
uniform vec3 _MaskU;
uniform vec3 _MaskV;

out vec2 vUv;
out vec2 vMaskUv;
out vec4 vColor;

void main() {
    vUv = uv;
    vMaskUv = vec2(dot(_MaskU, vec3(position, 1.0)), dot(_MaskV, vec3(position, 1.0)));
    vColor = color;
    gl_Position = vec4(position / _ScreenSize * 2.0 - 1.0, 0.0, 1.0);
}
