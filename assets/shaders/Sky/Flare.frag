in vec2 vOffset;
in vec4 vColor;
in float vIsSource;
out vec4 fragColor;

uniform vec4 _Color;

vec3 source() {
    float radius = length(vOffset);
    float bearing = atan(vOffset.y, vOffset.x);
    float fade = max(1.0 - radius, 0.0);
    float rays = pow(abs(cos(bearing * 3.0 + 0.5)), 60.0) + 0.25 * (1.0 + sin(bearing * 23.0) * sin(bearing * 14.0));
    float glare = (0.05 / (radius + 0.02) + rays * 0.02 / (radius + 0.03)) * fade * fade;
    float streak = exp(-abs(vOffset.y) * 130.0) * fade * fade;
    return _Color.rgb * glare + vec3(0.35, 0.55, 1.0) * streak * 0.55 + smoothstep(0.06, 0.035, radius);
}

// The six-sided image of the lens's aperture.
vec3 ghost() {
    vec2 folded = abs(vOffset);
    float radius = max(folded.y, folded.x * 0.866 + folded.y * 0.5);
    return vColor.rgb * vColor.a * smoothstep(0.86, 0.76, radius) * (0.6 + 0.5 * radius);
}

void main() {
    fragColor = vec4((vIsSource > 0.5 ? source() : ghost()) * _Color.a, 0.0);
}
