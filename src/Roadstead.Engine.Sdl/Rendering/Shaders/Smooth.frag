// Smooths stair-stepped edges by blurring along them, never across: the cheap stand-in for multisampling.
uniform sampler2D picture;
uniform vec2 pixel;

out vec4 result;

const vec3 Brightness = vec3(0.35, 0.5, 0.15);
const float LongestStep = 2.0;

vec4 at(vec2 offset)
{
    return textureLod(picture, (gl_FragCoord.xy + offset) * pixel, 0.0);
}

void main()
{
    float lowLeft = dot(at(vec2(-0.5, -0.5)).rgb, Brightness);
    float lowRight = dot(at(vec2(0.5, -0.5)).rgb, Brightness);
    float highLeft = dot(at(vec2(-0.5, 0.5)).rgb, Brightness);
    float highRight = dot(at(vec2(0.5, 0.5)).rgb, Brightness);

    vec2 along = vec2(lowLeft + lowRight - highLeft - highRight, lowRight + highRight - lowLeft - highLeft);
    vec2 size = abs(along);
    along /= max(min(size.x, size.y), max(size.x, size.y) / LongestStep) + 0.02;
    result = (at(along * 0.4) + at(along * -0.4)) * 0.5;
}
