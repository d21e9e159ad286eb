uniform float OxygenLevel;

// Dusty amber with no oxygen, blue with as much as Earth has, then violet, and at last a sulphurous gold.
vec3 airColour() {
    vec3 colour = mix(vec3(0.85, 0.52, 0.28), vec3(0.17, 0.42, 1.0), smoothstep(0.0, 0.17, OxygenLevel));
    colour = mix(colour, vec3(0.4, 0.36, 1.0), smoothstep(0.28, 0.55, OxygenLevel));
    return mix(colour, vec3(1.0, 0.68, 0.24), smoothstep(0.6, 1.0, OxygenLevel));
}

// The light in the air where the sun stands at this height: it reddens at dusk and lingers after it.
vec3 airLight(float sunHeight) {
    float dusk = max(1.0 - abs(sunHeight + 0.02) * 5.0, 0.0);
    return mix(airColour(), vec3(1.0, 0.36, 0.16), dusk * dusk * 0.5) * smoothstep(-0.3, 0.45, sunHeight);
}
