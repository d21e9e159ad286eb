// The ground of a world, as the globe, the flat map and the mini map all show it. Colours here are linear light.

uniform sampler2D _ReliefMap;  // red and green the slopes down to the east and north, blue the height, alpha the humidity
uniform sampler2D _OceanBumpMap;
uniform sampler2D _EmissionMap;
uniform sampler2D _SettlementLights;  // red the lights of cities, green the glow of the sky over them, blue villages
uniform sampler2D _Highways;

uniform float WaterLevel;
uniform float BioOpacity;
uniform float BioSpread = 1.0;
uniform float IceLevel = 1.0;
uniform float LavaLevel;
uniform vec2 _Detail = vec2(1.0);  // how strongly the normal map counts, and the fine grain that is added to it
uniform vec4 _WaterColor;
uniform vec4 _ShallowsColor;
uniform vec4 _CitiesColor;

#ifdef MILD_WORLD
const bool FIERCE = false;
#else
const bool FIERCE = true;
#endif

const vec2 RIPPLE_TILES = vec2(28.0, 14.0);
const float RELIEF = 2.6;

struct Ground {
    vec3 albedo;
    vec3 normal;  // x east, y north, z up
    vec3 glow;    // shines by day and night
    float water;  // 1 on open sea
    float grain;  // fine noise about 0, for whatever else needs an uneven edge
};

vec3 toLinear(vec3 colour) {
    return colour * colour;
}

// Bright colours roll off towards white instead of clipping.
vec3 toDisplay(vec3 light) {
    return sqrt(light * inversesqrt(1.0 + 0.55 * light * light));
}

float ramp(float from, float to, float value) {
    return clamp((value - from) / (to - from), 0.0, 1.0);
}

// How much of this pixel lies below a level. The edge is exactly where the placement rule puts it.
float below(float level, float height, float pixelRise) {
    return clamp((level - height) / pixelRise + 0.5, 0.0, 1.0) * step(1e-5, level);
}

// Plants take the wettest ground first, and reach further towards the poles as the world warms.
vec3 withPlants(vec3 soil, float wetness, float polar) {
    float warmth = BioSpread + 0.3 - 1.25 * polar * polar;
    float lush = wetness - 0.95 + 0.78 * sqrt(clamp(BioOpacity, 0.0, 1.0));
    float cover = ramp(0.0, 0.3, lush) * ramp(0.05, 0.45, warmth) * ramp(2.5, 1.8, warmth);
    vec3 forest = mix(vec3(0.016, 0.048, 0.028), vec3(0.014, 0.068, 0.014), ramp(0.5, 1.1, warmth));
    vec3 leaves = mix(vec3(0.12, 0.16, 0.04), forest, ramp(0.12, 0.6, lush));
    return mix(soil, leaves * (0.75 + 1.4 * soil.g), cover * 0.96 * ramp(0.0, 0.05, BioOpacity));
}

vec3 seaColour(vec3 bed, float depth) {
    // The sky that open water mirrors is bluer than the water itself.
    vec3 deep = toLinear(_WaterColor.rgb) + vec3(0.002, 0.008, 0.05);
    vec3 shelf = deep + toLinear(_ShallowsColor.rgb) * 0.03 + vec3(0.0, 0.012, 0.05);
    vec3 shallows = mix(bed, toLinear(_ShallowsColor.rgb), 0.6) * vec3(0.25, 0.27, 0.38);
    return mix(mix(deep, shelf, 1.0 / (1.0 + depth * depth * 220.0)), shallows, 0.8 / (1.0 + depth * depth * 9000.0));
}

// Plates of dark crust on a bright melt, hottest along the shore.
vec3 lavaGlow(float humidity, float depth, float grain, float time) {
    float current = humidity * 26.0 + depth * 70.0 + grain * 1.6 + time * 0.05;
    float seams = ramp(0.45, 0.0, abs(sin(current)));
    float heat = clamp(0.15 + 0.8 * seams * seams + 0.5 / (1.0 + depth * 90.0) + 0.3 * grain, 0.0, 1.2);
    return vec3(1.5 * heat, 0.42 * heat * heat * heat, 0.03 * heat * heat * heat) * heat;
}

// The colour map's alpha is how cold the ground is, which lets ice spread.
Ground groundAt(vec2 uv, vec4 colourAndCold, float time) {
    vec3 colour = colourAndCold.rgb;
    float polar = abs(uv.y * 2.0 - 1.0);
    vec4 relief = texture(_ReliefMap, uv);
    float height = relief.b;
    // The tile would pinch at the poles, so it fades out before them. The height shifts it, to hide its repeats.
    vec3 ripple = (texture(_OceanBumpMap, uv * RIPPLE_TILES + height * 1.5).rgb - 0.5) * ramp(0.92, 0.66, polar);
    vec2 slope = (relief.rg - 0.5) * RELIEF * _Detail.x + ripple.xy * 0.17 * _Detail.y;
    float pixelRise = fwidth(height) + 2e-4;
    float altitude = (height - WaterLevel) / max(1.0 - WaterLevel, 0.3);

    Ground ground = Ground(toLinear(colour) * (1.0 + 0.2 * _Detail.y * ripple.z), vec3(0.0), vec3(0.0), 0.0, ripple.z);

    if (BioOpacity > 0.0) {
        float wetness = relief.a * (0.9 + 0.3 / (1.0 + altitude * 30.0 * altitude * 30.0)) - 0.45 * max(altitude - 0.08, 0.0)
            - 0.28 * length(slope) + 0.22 * ripple.z;
        ground.albedo = withPlants(ground.albedo, wetness, polar);
    }

    ground.water = below(WaterLevel, height, pixelRise);
    ground.albedo = mix(ground.albedo, seaColour(toLinear(colour), max(WaterLevel - height, pixelRise)), ground.water);
    slope = mix(slope, ripple.xy * 0.09, ground.water);

    if (IceLevel < 1.0) {
        // Ice creeps further over land than over sea, and further still over high ground.
        float reach = pow(1.0 - IceLevel, 0.8);
        float cold = colourAndCold.a - 1.0 + reach
            + min(reach, 0.25) * (max(altitude, 0.0) * 1.3 - 0.12 * ground.water + 0.2 * ripple.z);
        float ice = ramp(0.0, mix(0.05, 0.012, ground.water), cold);
        vec3 snow = mix(vec3(0.74, 0.79, 0.85), vec3(0.52, 0.66, 0.78), ground.water) * (1.0 + 0.15 * ripple.z);
        ground.albedo = mix(ground.albedo, snow, ice * 0.94);
        ground.water *= 1.0 - ice;
    }
    if (FIERCE)
        ground.glow = toLinear(texture(_EmissionMap, uv).rgb) * 1.5 * (1.0 - ground.water);

    if (FIERCE && LavaLevel > 0.0) {
        float lava = below(LavaLevel, height, pixelRise + 0.004);
        ground.albedo *= 1.0 - 0.85 * lava;
        ground.glow = mix(ground.glow, lavaGlow(relief.a, max(LavaLevel - height, 0.0), ripple.z, time), lava);
    }

    ground.normal = normalize(vec3(slope, 1.0));
    return ground;
}

// What cities, villages and highways give off at night.
vec3 settlementLights(vec2 uv, Ground ground) {
    vec3 lights = texture(_SettlementLights, uv).rgb;
    float city = lights.r;
    float haze = lights.g;
    float village = lights.b;
    // Roads are laid from cell to cell of a grid, and wander a little here so as not to look ruled.
    float road = 1.0 - texture(_Highways, uv + ground.grain * vec2(0.002, 0.004)).r;
    float land = 1.0 - ground.water;
    return toLinear(_CitiesColor.rgb) * (land * city * city * 4.0 + haze * haze * 0.9 + road * road * mix(0.06, 0.45, land))
        + land * (vec3(city * city * city * city) + vec3(1.0, 0.3, 0.06) * village * village * 2.0);
}
