// Stars are worked out for each pixel, so they are sharp at any size of window.

vec3 scramble(vec2 cell) {
    vec3 bits = fract(cell.xyx * vec3(0.1031, 0.1030, 0.0973));
    bits += dot(bits, bits.yxz + 33.33);
    return fract((bits.xxy + bits.yzz) * bits.zyx);
}

// One star in each cell of a grid, most of them too faint to see. Sizes are in cells.
vec3 starLayer(vec2 place, float size, float pixel, float rarity) {
    vec3 chance = scramble(floor(place));
    vec2 offset = fract(place) - 0.2 - 0.6 * chance.xy;
    float brightness = max(chance.z - rarity, 0.0) / (1.0 - rarity);
    float radius = max(size * (0.55 + 0.45 * brightness), 0.7 * pixel);
    float core = 1.0 / (1.0 + dot(offset, offset) / (radius * radius));
    vec3 tint = mix(vec3(1.0, 0.8, 0.62), vec3(0.68, 0.8, 1.0), fract(chance.x * 37.0));
    return tint * max(core * core * 1.03 - 0.03, 0.0) * brightness * (0.25 + 0.75 * brightness * brightness);
}

// Faint stars crowd where the galaxy behind them is bright. The last term dithers its dim gradients.
vec3 starsOver(vec3 galaxy, vec2 place, float pixel) {
    return galaxy
        + starLayer(place * 75.0, 0.085, pixel * 75.0, 0.55) * (0.3 + 4.0 * galaxy.b)
        + starLayer(place * 13.0 + 40.0, 0.034, pixel * 13.0, 0.45) * 1.35
        + (fract(dot(gl_FragCoord.xy, vec2(0.7549, 0.5698))) - 0.5) / 255.0;
}
