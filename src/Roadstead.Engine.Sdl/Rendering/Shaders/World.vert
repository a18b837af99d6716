layout(location = 0) in vec3 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in vec4 normal; // w is 1 for lit surfaces, 0 for flat ones

uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform float shadowTexel; // in world units
uniform vec3 toSun;
uniform vec3 sunColor;
uniform vec3 shadeColor;
uniform vec3 bounceColor;
uniform vec4 hazePlane;

// Faces are flat, so their light is worked out once, at the vertex that closes each triangle; only what shades a face
// unevenly is blended across it, which saves a software driver work at every triangle and every pixel.
flat out vec4 shaded;
flat out vec3 sunlit;
out vec4 shadowAndHaze;
out float groundShade;
#ifdef TEXTURED
out vec2 texturePoint;
#endif
#ifdef KEEPS_SUN
flat out float sunStrength;
#endif

// Lifts slanting light, so that walls read as sunny and not only roofs.
const float SunCurve = 0.6;
// Lifts the lookup off the surface, in texels, so that a face never shadows itself.
const float ShadowLift = 0.6 + SHADOW_TAPS * 0.6;
// Lit walls darken towards the ground over this height, which seats them on it.
const float GroundShadeHeight = 0.8;
const float GroundShade = 0.88;

void main()
{
    gl_Position = worldToClip * vec4(position, 1.0);

    float facing = dot(normal.xyz, toSun);
    vec3 sky = mix(bounceColor, shadeColor, normal.y * 0.5 + 0.5);
    // Faces turned from the sun darken a little more, which keeps facets apart inside a shadow.
    sky *= 1.0 + 0.16 * min(facing, 0.0);
    shaded = vec4(color.rgb * mix(vec3(1.0), sky, normal.w), color.a);
    float strength = pow(max(facing, 1e-6), SunCurve) * normal.w;
    sunlit = color.rgb * sunColor * strength;
#ifdef KEEPS_SUN
    sunStrength = strength;
#endif
    bool isWall = normal.w > 0.5 && abs(normal.y) < 0.5;
    groundShade = isWall ? mix(GroundShade, 1.0, clamp(position.y / GroundShadeHeight, 0.0, 1.0)) : 1.0;

    vec3 lifted = position + (normal.xyz * ShadowLift + toSun) * shadowTexel;
    shadowAndHaze = vec4((worldToShadow * vec4(lifted, 1.0)).xyz * 0.5 + 0.5, dot(hazePlane, vec4(position, 1.0)));
#ifdef TEXTURED
    texturePoint = uv;
#endif
}
