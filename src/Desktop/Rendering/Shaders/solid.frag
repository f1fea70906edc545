in vec4 shaded;
out vec4 pixel;

#ifdef SHADOWED
uniform sampler2D shadowMap;

// The focus on the map, and one over the shadows' reach there.
// Then the map's resolution, the size of a texel and of the map in the world, and that of a texel on the map.
uniform vec4 shadowArea[2];
in vec3 sunlit;
in vec3 onShadowMap;

// A caster farther off than this leaves no shadow, so that the lands above do not darken those below.
const float longestShadow = 24.0;

// The four texels around a point where they meet, clockwise from the upper left.
vec4 depthsAround(vec2 corner)
{
#ifdef GL_ARB_texture_gather
    return textureGather(shadowMap, corner * shadowArea[1].w);
#else
    ivec2 texel = ivec2(clamp(corner, 1.0, shadowArea[1].x - 1.0));
    return vec4(
        texelFetch(shadowMap, texel - ivec2(1, 0), 0).r,
        texelFetch(shadowMap, texel, 0).r,
        texelFetch(shadowMap, texel - ivec2(0, 1), 0).r,
        texelFetch(shadowMap, texel - ivec2(1, 1), 0).r);
#endif
}

float shadow()
{
    vec2 texel = onShadowMap.xy * shadowArea[1].x + 0.5;
    vec4 gaps = (onShadowMap.z - depthsAround(floor(texel))) * shadowArea[1].z;
    vec4 dark = clamp(min(gaps * 12.0, (longestShadow - gaps) * 0.08), 0.0, 1.0);
    vec2 within = fract(texel);
    vec2 columns = mix(dark.wz, dark.xy, within.y);
    vec3 offFocus = (onShadowMap - shadowArea[0].xyz) * shadowArea[0].w;
    return mix(columns.x, columns.y, within.x) * clamp(3.0 - 3.0 * dot(offFocus, offFocus), 0.0, 1.0);
}
#endif

#ifdef FADING
// Towards the watched character: the forward, right and up of the view, with the depth at which it begins, the middle of
// its outline as slopes from the eye, the half size of the outline and the share of what stands in front that is left out.
// Then round an eye that is inside a solid: the corners of a box, the share of what is in it that is left out, and the
// depth from which on nothing of it is, which is where the character begins.
uniform vec4 sight[6];
in vec3 world;
in float opacity;

// An ordered pattern leaves out a share of the pixels, so that what fades needs no sorting and keeps its depth.
const float pattern[16] = float[16](0.0, 8.0, 2.0, 10.0, 12.0, 4.0, 14.0, 6.0, 3.0, 11.0, 1.0, 9.0, 15.0, 7.0, 13.0, 5.0);

float inFront()
{
    vec3 fromEye = world - eye;
    float depth = dot(fromEye, sight[0].xyz);
    vec2 slope = vec2(dot(fromEye, sight[1].xyz), dot(fromEye, sight[2].xyz)) / max(depth, 0.001);
    vec2 offCentre = (slope - vec2(sight[1].w, sight[2].w)) / sight[3].xy;
    float within = 1.0 - smoothstep(0.8, 1.0, length(offCentre));
    float before = 1.0 - smoothstep(sight[0].w - 0.3, sight[0].w, depth);
    vec3 inBox = min(world - sight[4].xyz, sight[5].xyz - world);
    float around = smoothstep(0.0, 0.5, min(inBox.x, min(inBox.y, inBox.z))) * (1.0 - smoothstep(sight[5].w - 0.3, sight[5].w, depth));
    return depth > 0.0 ? max(sight[3].z * within * before, sight[4].w * around) : 0.0;
}
#endif

void main()
{
#ifdef FADING
    ivec2 cell = ivec2(gl_FragCoord.xy) & 3;
    if (opacity * (1.0 - inFront()) * 16.0 <= pattern[cell.y * 4 + cell.x] + 0.5)
    {
        discard;
    }
#endif

#ifdef SHADOWED
    pixel = vec4(shaded.rgb + sunlit * (1.0 - shadow()), 1.0);
#else
    pixel = vec4(shaded.rgb, 1.0);
#endif
}
