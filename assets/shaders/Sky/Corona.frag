in float vAltitude;
in vec3 vOutward;
out vec4 fragColor;

uniform sampler2D _Noise;
uniform float _Time;
uniform vec4 _Color;
uniform vec4 _RimColor;
uniform vec4 _ProminenceColor;

void main() {
    float altitude = max(vAltitude, 0.0);
    vec2 bearing = normalize(vOutward.xy);
    float streamers = texture(_Noise, bearing * 0.11 + _Time * 0.0012).b;
    float thinning = 1.0 - altitude;
    vec3 light = _RimColor.rgb * pow(thinning, 7.0 - 4.0 * streamers) * 0.55 + _Color.rgb * pow(thinning, 36.0) * 0.6;

    // Prominences: threads of flame that lick outwards here and there.
    float threads = texture(_Noise, bearing * (0.5 + altitude * 0.9) - _Time * 0.003).b;
    float reach = 0.02 + 0.2 * smoothstep(0.5, 0.8, texture(_Noise, bearing * 0.16 + 0.4 - _Time * 0.0008).b);
    light += _ProminenceColor.rgb * smoothstep(0.35, 0.75, threads) * smoothstep(reach, 0.0, altitude);
    fragColor = vec4(light * smoothstep(-0.02, 0.0, vAltitude), 0.0);
}
