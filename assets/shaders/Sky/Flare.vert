layout(location = 0) in vec3 position;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 _Model;
uniform mat4 _ViewProjection;
uniform float _Aspect = 1.0;
uniform float _Size = 1.0;

out vec2 vOffset;
out vec4 vColor;
out float vIsSource;

// A quad's z says where it lies on the line from the light (1) through the middle of the view (0).
void main() {
    vec4 source = _ViewProjection * _Model[3];
    vOffset = uv * 2.0 - 1.0;
    vColor = color;
    vIsSource = step(0.99, position.z);
    gl_Position = vec4(source.xy / source.w * position.z + position.xy * vec2(_Size / _Aspect, _Size), 0.0, 1.0);
}
