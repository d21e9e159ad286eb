// The lit globe: ground, lights, clouds and air.
#include "Planet/ground.glsl"
#include "Planet/air.glsl"
#include "limb.glsl"

in vec3 vSun;
in vec3 vView;
in vec2 vUv;
out vec4 fragColor;

uniform float _Time;
uniform vec3 _LightColor;
uniform sampler2D _MainTex;
uniform sampler2D _CloudMap;
uniform sampler2D _MaxTex;
uniform vec2 _CloudOffset;
uniform float CloudLevel;
uniform vec2 _DeckLevels;  // the cloud levels at which the unbroken deck begins and is complete
uniform float _Glossiness = 1.0;
uniform float _Opacity = 1.0;

// Enough to make out the land on the night side.
uniform vec3 _Starlight = vec3(0.012, 0.02, 0.044);
const float SUNLIGHT = 1.3;

// The same as pow(x, 36.0), by squaring, which software GL does far faster.
float power36(float x) {
    float x4 = x * x * x * x;
    float x32 = x4 * x4 * x4 * x4 * x4 * x4 * x4 * x4;
    return x32 * x4;
}

// More air lowers the thickness at which weather shows as cloud.
float cloudCover(float thickness) {
    float air = min(CloudLevel, 1.5);
    float cover = ramp(0.0, 0.42, thickness - 0.74 + 0.29 * air);
    return cover * (1.6 - 0.6 * cover) * ramp(0.0, 0.35, air) * 0.95;
}

void main() {
    vec3 sun = normalize(vSun);
    vec3 view = normalize(vView);
    float facing = max(view.z, 0.0);
    float day = ramp(-0.06, 0.12, sun.z);
    float air = min(CloudLevel, 1.0);
    // Low sunlight has come through more air, and is redder for it.
    vec3 sunlight = _LightColor * SUNLIGHT * mix(vec3(1.0), vec3(1.0, 0.6, 0.38), air * ramp(0.28, -0.04, sun.z));

    Ground ground = groundAt(vUv, texture(_MainTex, vUv), _Time);
    // Dust scatters light back, so a planet's disc stays brighter towards its edge than a matt ball would.
    // Under a high sun relief would vanish, so slopes are always shaded a little from the north-west as well.
    float lit = max(dot(ground.normal, sun + vec3(-0.3, 0.25, 0.0) * sun.z * sun.z), 0.0);
    // Shaded slopes catch light from the ground around them.
    lit = mix(lit, max(sun.z, 0.0), 0.24) * day;
    vec3 light = ground.albedo * (sunlight * lit * (1.25 - 0.25 * lit) + _Starlight * ground.normal.z);

    float mirror = max(dot(ground.normal, normalize(sun + view)), 0.0);
    float sheen = power36(mirror);
    float sparkle = sheen * sheen * sheen * sheen;
    light += sunlight * vec3(1.0, 0.9, 0.72) * (0.04 * sheen + 0.4 * sparkle * sparkle) * ramp(0.9, 1.0, ground.water) * day * _Glossiness;

    vec3 glow = ground.glow;
#ifndef SUNLIT
    // Drawn apart, the ground that the sun stands well above leaves out the lights that only show at dusk and night.
    if (sun.z < 0.3)
        glow += settlementLights(vUv, ground) * ramp(0.24, -0.06, sun.z);
#endif
    float hidden = 0.0;
    if (CloudLevel > 0.01) {
        vec2 cloudUv = vUv + _CloudOffset;
        float thickness = texture(_CloudMap, cloudUv).r;
        float sunward = texture(_CloudMap, cloudUv + sun.xy * vec2(0.0009, 0.0018)).r;
        float cloudLit = ramp(-0.08, 1.0, sun.z);
        cloudLit *= 1.75 - 0.75 * cloudLit;
        vec3 tint = mix(vec3(1.0), airColour(), 0.4 * ramp(0.04, 0.2, abs(OxygenLevel - 0.26) - 0.08));
        vec3 cloud = tint * clamp(1.0 + (thickness - sunward) * 1.6, 0.7, 1.15);
        hidden = cloudCover(thickness + 0.05 * ground.grain);
        light *= 1.0 - 0.6 * cloudCover(sunward) * day;
        if (FIERCE && CloudLevel > _DeckLevels.x) {
            float deck = smoothstep(_DeckLevels.x, _DeckLevels.y, CloudLevel) * min(0.74 + 0.5 * thickness, 0.98);
            cloud = mix(cloud, toLinear(texture(_MaxTex, cloudUv).rgb) * (0.3 + 0.8 * tint), min(deck * 1.6, 1.0));
            hidden += (1.0 - hidden) * deck;
        }
        light = mix(light, cloud * (sunlight * cloudLit + _Starlight * 0.6), hidden);
    }
    light += glow * (1.0 - 0.72 * hidden);

    // A veil that thickens towards the edge of the disc, and a bright rim at the edge itself.
    float edge = 1.0 - facing;
    float edge2 = edge * edge;
    float edge8 = edge2 * edge2 * edge2 * edge2;
    float haze = sqrt(air) * (0.014 + 0.5 * pow(edge, 3.2) + 0.6 * edge8 * edge2);
    light = light * (1.0 - 0.5 * haze) + airLight(sun.z) * haze;

    fragColor = vec4(toDisplay(light), limbCoverage(facing) * _Opacity);
}
