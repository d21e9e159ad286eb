#include "limb.glsl"

in vec3 vLocalPosition;
in vec3 vPosition;
in vec3 vNormal; // In the world, like vPosition; normalise it.
in vec2 vUv;
in vec4 vColor;
out vec4 fragColor;

uniform mat4 _Model;
uniform float _Time;
uniform vec4 _Eye; // With w 1, the camera's position; with w 0, the direction towards an orthographic camera.
uniform vec3 _Ambient;

// The main light: the direction towards it from the mesh's origin, and its colour times its intensity.
uniform vec3 _LightDirection;
uniform vec3 _LightColor;

// All the lights. A place with w 0 is a direction; otherwise it is a position, and w is the range.
uniform float _LightCount;
uniform vec4 _LightPlaces[4];
uniform vec4 _LightColors[4];

// Towards the camera.
vec3 viewDirection() {
    return normalize(_Eye.xyz - vPosition * _Eye.w);
}
