layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 color;

uniform mat4 _Model;
uniform mat4 _NormalMatrix;
uniform mat4 _ViewProjection;

out vec3 vLocalPosition;
out vec3 vPosition;
out vec3 vNormal;
out vec2 vUv;
out vec4 vColor;

void main() {
    vec4 world = _Model * vec4(position, 1.0);
    vLocalPosition = position;
    vPosition = world.xyz;
    vNormal = normalize(mat3(_NormalMatrix) * normal);
    vUv = uv;
    vColor = color;
    gl_Position = _ViewProjection * world;
}
