uniform sampler2D picture;

in vec2 texturePoint;
in vec4 tint;

out vec4 result;

void main()
{
    result = texture(picture, texturePoint) * tint;
}
