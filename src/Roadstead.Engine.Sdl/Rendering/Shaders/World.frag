uniform sampler2DShadow shadowMap;
uniform vec2 shadowTexelShare; // a texel of the map, in its own coordinates
uniform vec4 hazeColor;

flat in vec4 shaded;
flat in vec3 sunlit;
in vec4 shadowAndHaze;
in float groundShade;
#ifdef TEXTURED
uniform sampler2D picture;
in vec2 texturePoint;
#endif

#ifdef KEEPS_SUN
flat in float sunStrength;
#endif

out vec4 result;

// Averages a square of SHADOW_TAPS by SHADOW_TAPS filtered lookups, which softens a shadow's edge.
float sunShare()
{
    const float Reach = (SHADOW_TAPS - 1) * 0.5;
    float sum = 0.0;
    for (int y = 0; y < SHADOW_TAPS; y++)
        for (int x = 0; x < SHADOW_TAPS; x++)
            sum += textureLod(shadowMap, shadowAndHaze.xyz + vec3((vec2(x, y) - Reach) * SHADOW_STRIDE, 0.0), 0.0);
    return sum / (SHADOW_TAPS * SHADOW_TAPS);
}

void main()
{
    float sun = sunShare();
    result = vec4((shaded.rgb + sunlit * sun) * groundShade, shaded.a);
#ifdef TEXTURED
    result *= texture(picture, texturePoint);
#endif
    float haze = clamp(shadowAndHaze.w, 0.0, 1.0) * hazeColor.a;
    result.rgb = mix(result.rgb, hazeColor.rgb, haze);
#ifdef KEEPS_SUN
    // A still picture of the scenery is opaque, so its alpha keeps how strongly the sun lights each pixel that the still
    // casters leave in it: by that, moving casters' shadows are taken from the picture later.
    result.a = sunStrength * sun;
#endif
}
