// Puts the kept picture of the still scenery on the surface, with its depths, and takes the sun from it wherever a moving
// thing now shades what the still casters leave in the sun. The picture's alpha holds how strongly the sun lit each pixel.
uniform sampler2D picture;
uniform sampler2D depths;
uniform sampler2DShadow shadowMap;        // every caster
uniform sampler2DShadow stillShadowMap;   // the still casters alone
uniform vec2 pixel;                       // a pixel of the surface, in its own coordinates
uniform mat4 clipToWorld;
uniform mat4 worldToShadow;
uniform vec3 shadowLift;                  // in world units, as the world's shader lifts a lookup off the ground
uniform vec3 sunColor;
uniform vec3 shadeColor;
uniform vec4 hazePlane;
uniform vec4 hazeColor;

out vec4 result;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(depths, at, 0).r;
    vec4 colour = texelFetch(picture, at, 0);
    gl_FragDepth = depth;
    result = vec4(colour.rgb, depth < 1.0 ? 1.0 : colour.a);
    if (depth >= 1.0 || colour.a == 0.0)
        return;

    vec4 point = clipToWorld * vec4(gl_FragCoord.xy * pixel * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
    vec3 position = point.xyz / point.w;
    vec3 lookup = (worldToShadow * vec4(position + shadowLift, 1.0)).xyz * 0.5 + 0.5;
    // Both maps hold the same still casters, so wherever no moving one lies between, the two lookups agree.
    float shaded = max(texture(stillShadowMap, lookup) - texture(shadowMap, lookup), 0.0);
    if (shaded == 0.0)
        return;

    // Without its haze, the pixel is its colour under the sky and the sun; the sky is taken as that over level ground,
    // where moving things mostly cast their shadows.
    float haze = clamp(dot(hazePlane, vec4(position, 1.0)), 0.0, 1.0) * hazeColor.a;
    vec3 sun = sunColor * colour.a;
    result.rgb -= (colour.rgb - hazeColor.rgb * haze) * sun / (shadeColor + sun) * shaded;
}
