uniform sampler2DShadow shadowMap;
uniform vec4 hazeColor;

in vec4 shaded;
in vec3 sunlit;
in vec4 shadowAndHaze;
#ifdef TEXTURED
uniform sampler2D picture;
in vec2 texturePoint;
#endif

out vec4 result;

float sunShare()
{
#ifdef WIDE_SHADOW_FILTER
    vec2 stride = SHADOW_RADIUS / vec2(textureSize(shadowMap, 0)) / 1.5;
    float sum = 0.0;
    for (float y = -1.5; y <= 1.5; y++)
        for (float x = -1.5; x <= 1.5; x++)
            sum += textureLod(shadowMap, shadowAndHaze.xyz + vec3(vec2(x, y) * stride, 0.0), 0.0);
    return sum / 16.0;
#else
    return textureLod(shadowMap, shadowAndHaze.xyz, 0.0);
#endif
}

void main()
{
    result = vec4(shaded.rgb + sunlit * sunShare(), shaded.a);
#ifdef TEXTURED
    result *= texture(picture, texturePoint);
#endif
    result.rgb = mix(result.rgb, hazeColor.rgb, clamp(shadowAndHaze.w, 0.0, 1.0) * hazeColor.a);
}
