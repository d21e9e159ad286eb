// How solid Saturn's rings are at a distance from its centre, in its own radii.
float ringDensity(float radius, float blur) {
    float inner = 0.22 * smoothstep(1.24, 1.26 + blur, radius);
    float bright = 0.7 * smoothstep(1.52, 1.56 + blur, radius) * smoothstep(1.955 + blur, 1.945, radius);
    float outer = 0.45 * smoothstep(2.02, 2.03 + blur, radius) * (1.0 - 0.7 * smoothstep(0.008 + blur, 0.0, abs(radius - 2.21)));
    float ringlets = 1.0 + (0.09 * sin(radius * 47.0) + 0.06 * sin(radius * 131.0)) / (1.0 + blur * 60.0);
    return (inner + bright + outer) * ringlets * smoothstep(2.27, 2.26 - blur, radius);
}
