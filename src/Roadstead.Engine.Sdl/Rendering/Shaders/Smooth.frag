// Smooths stair-stepped edges by blurring along them, never across: the cheap stand-in for multisampling.
uniform sampler2D picture;
uniform vec2 pixel;

out vec4 result;

const vec3 Brightness = vec3(0.35, 0.5, 0.15);
const float LongestStep = 2.0;

void main()
{
    // The brightness at the pixel's four corners, each the mean of the four texels that meet there. Nine plain reads cost
    // a software renderer less than four filtered lookups. Beyond the picture's edge, its outermost texels repeat.
    ivec2 last = textureSize(picture, 0) - 1;
    ivec2 centre = ivec2(gl_FragCoord.xy);
    vec4 texels[9];
    float brightness[9];
    for (int y = 0; y < 3; y++)
        for (int x = 0; x < 3; x++)
        {
            texels[y * 3 + x] = texelFetch(picture, clamp(centre + ivec2(x - 1, y - 1), ivec2(0), last), 0);
            brightness[y * 3 + x] = dot(texels[y * 3 + x].rgb, Brightness);
        }

    float lowLeft = (brightness[0] + brightness[1] + brightness[3] + brightness[4]) * 0.25;
    float lowRight = (brightness[1] + brightness[2] + brightness[4] + brightness[5]) * 0.25;
    float highLeft = (brightness[3] + brightness[4] + brightness[6] + brightness[7]) * 0.25;
    float highRight = (brightness[4] + brightness[5] + brightness[7] + brightness[8]) * 0.25;

    vec2 along = vec2(lowLeft + lowRight - highLeft - highRight, lowRight + highRight - lowLeft - highLeft);
    vec2 size = abs(along);
    along /= max(min(size.x, size.y), max(size.x, size.y) / LongestStep) + 0.02;

    // The mean of the picture a step forward and a step back along the edge. A step stays under a texel on each axis, so
    // the two points are blended here from the nine texels already read, as a filtered lookup would blend them but for
    // less than the lookup costs a software renderer.
    vec2 step = along * 0.4;
    vec2 share = abs(step);
    bool right = step.x >= 0.0;
    bool up = step.y >= 0.0;
    vec4 ahead[3];
    vec4 behind[3];
    for (int y = 0; y < 3; y++)
    {
        vec4 left = texels[y * 3], middle = texels[y * 3 + 1], across = texels[y * 3 + 2];
        ahead[y] = mix(middle, right ? across : left, share.x);
        behind[y] = mix(middle, right ? left : across, share.x);
    }

    result = (mix(ahead[1], up ? ahead[2] : ahead[0], share.y) + mix(behind[1], up ? behind[0] : behind[2], share.y)) * 0.5;
}
