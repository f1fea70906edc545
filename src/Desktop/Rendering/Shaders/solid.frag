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

void main()
{
#ifdef SHADOWED
    pixel = vec4(shaded.rgb + sunlit * (1.0 - shadow()), 1.0);
#else
    pixel = vec4(shaded.rgb, 1.0);
#endif
}
