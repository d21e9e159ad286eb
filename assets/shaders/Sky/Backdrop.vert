layout(location = 0) in vec3 position;

out vec2 vScreen;

// Fills the view, as far back as can be drawn, wherever its node and the camera are.
void main() {
    vScreen = position.xy;
    gl_Position = vec4(position.xy * 2.0, 0.99999, 1.0);
}
