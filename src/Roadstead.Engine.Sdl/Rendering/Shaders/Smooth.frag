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
    // The brightness at the pixel's four corners, each the mean of the four texels that meet there. Nine plain reads cost
    // a software renderer less than four filtered lookups. Beyond the picture's edge, its outermost texels repeat.
    ivec2 last = textureSize(picture, 0) - 1;
    ivec2 centre = ivec2(gl_FragCoord.xy);
    float brightness[9];
    for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
            brightness[y * 3 + x] = dot(texelFetch(picture, clamp(centre + ivec2(x - 1, y - 1), ivec2(0), last), 0).rgb, Brightness);

    float lowLeft = (brightness[0] + brightness[1] + brightness[3] + brightness[4]) * 0.25;
    float lowRight = (brightness[1] + brightness[2] + brightness[4] + brightness[5]) * 0.25;
    float highLeft = (brightness[3] + brightness[4] + brightness[6] + brightness[7]) * 0.25;
    float highRight = (brightness[4] + brightness[5] + brightness[7] + brightness[8]) * 0.25;

    vec2 along = vec2(lowLeft + lowRight - highLeft - highRight, lowRight + highRight - lowLeft - highLeft);
    vec2 size = abs(along);
    along /= max(min(size.x, size.y), max(size.x, size.y) / LongestStep) + 0.02;
    result = (at(along * 0.4) + at(along * -0.4)) * 0.5;
}
