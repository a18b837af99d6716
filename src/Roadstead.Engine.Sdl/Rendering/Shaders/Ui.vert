layout(location = 0) in vec2 position; // in pixels from the bottom-left corner
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;

uniform vec2 pixel;

out vec2 texturePoint;
out vec4 tint;

void main()
{
    gl_Position = vec4(position * pixel * 2.0 - 1.0, 0.0, 1.0);
    texturePoint = uv;
    tint = color;
}
