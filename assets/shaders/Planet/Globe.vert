layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;

uniform mat4 _Model;
uniform mat4 _ViewProjection;
uniform vec4 _Eye;
uniform vec3 _LightDirection;

// Both directions are given as someone standing there sees them: x east, y north, z up.
out vec3 vSun;
out vec3 vView;
out vec2 vUv;

void main() {
    vec4 world = _Model * vec4(position, 1.0);
    mat3 turn = mat3(normalize(_Model[0].xyz), normalize(_Model[1].xyz), normalize(_Model[2].xyz));
    float longitude = (uv.x - 0.5) * 6.2831853;
    vec3 up = normal;
    vec3 east = vec3(-sin(longitude), 0.0, cos(longitude));
    if (length(_Model[2].xyz) < 0.5 * length(_Model[1].xyz)) {
        // A flat planet is a coin with two faces.
        up = vec3(0.0, 0.0, position.z < 0.0 ? -1.0 : 1.0);
        east = vec3(-up.z, 0.0, 0.0);
    }
    mat3 place = turn * mat3(east, cross(east, up), up);
    vSun = _LightDirection * place;
    vView = normalize(_Eye.xyz - world.xyz * _Eye.w) * place;
    vUv = uv;
    gl_Position = _ViewProjection * world;
}
