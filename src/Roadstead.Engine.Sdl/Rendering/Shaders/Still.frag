// Puts the kept picture of the still scenery on the surface, with its depths, and takes from it the sun's part wherever a
// moving thing now shades what the still casters leave in the sun.
uniform sampler2D picture;
uniform sampler2D sunParts;
uniform sampler2D depths;
uniform sampler2DShadow shadowMap;        // every caster
uniform sampler2DShadow stillShadowMap;   // the still casters alone
uniform vec2 pixel;                       // a pixel of the surface, in its own coordinates
uniform mat4 clipToWorld;
uniform mat4 worldToShadow;
uniform vec3 shadowLift;                  // in world units, as the world's shader lifts a lookup off the ground

out vec4 result;

void main()
{
    ivec2 at = ivec2(gl_FragCoord.xy);
    float depth = texelFetch(depths, at, 0).r;
    vec4 colour = texelFetch(picture, at, 0);
    gl_FragDepth = depth;
    result = colour;
    if (depth >= 1.0)
        return;

    vec4 point = clipToWorld * vec4(gl_FragCoord.xy * pixel * 2.0 - 1.0, depth * 2.0 - 1.0, 1.0);
    vec3 lookup = (worldToShadow * vec4(point.xyz / point.w + shadowLift, 1.0)).xyz * 0.5 + 0.5;
    // Both maps hold the same still casters, so wherever no moving one lies between, the two lookups agree.
    float shaded = max(texture(stillShadowMap, lookup) - texture(shadowMap, lookup), 0.0);
    result.rgb -= texelFetch(sunParts, at, 0).rgb * shaded;
}
