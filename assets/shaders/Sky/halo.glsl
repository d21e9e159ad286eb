// Turns a ring mesh to face the camera, round the outline of the sphere of radius 0.5 that its node stands for.

layout(location = 2) in vec2 uv;

uniform mat4 _Model;
uniform mat4 _ViewProjection;
uniform vec4 _Eye;

out float vAltitude;  // 0 on the outline, 1 at the outer edge
out vec3 vOutward;
out vec3 vView;

const float OVERLAP = 0.12;

void placeHalo(float scale, float thickness) {
    vec3 centre = _Model[3].xyz;
    float radius = 0.5 * scale * length(_Model[1].xyz);
    vec3 toEye = _Eye.xyz - centre * _Eye.w;
    vView = normalize(toEye);
    vec3 across = normalize(cross(vView, abs(vView.y) < 0.99 ? vec3(0.0, 1.0, 0.0) : vec3(1.0, 0.0, 0.0)));
    vOutward = across * cos(uv.y * 6.2831853) + cross(across, vView) * sin(uv.y * 6.2831853);
    vAltitude = mix(-OVERLAP, 1.0, uv.x);

    // Seen from nearby, a sphere's outline is a circle nearer and smaller than its equator.
    float nearness = _Eye.w * radius / length(toEye);
    vec3 place = centre + vView * radius * nearness + vOutward * radius * sqrt(1.0 - nearness * nearness) * (1.0 + vAltitude * thickness);
    // Brought forward along the line of sight, the ring also covers the very edge of the sphere.
    place += normalize(_Eye.xyz - place * _Eye.w) * radius * 0.3 * (1.0 - nearness);
    bool isFlat = length(_Model[2].xyz) < 0.5 * length(_Model[1].xyz);
    gl_Position = isFlat ? vec4(0.0) : _ViewProjection * vec4(place, 1.0);
}
