in vec4 shaded;
out vec4 pixel;

#ifdef SHADOWED
uniform sampler2D shadowMap;

// The focus and the reach of the shadows, in texels; then the map's resolution and a texel's size.
uniform vec4 shadowArea[2];
in vec3 sunlit;
in vec3 onShadowMap;

// A caster farther off than this leaves no shadow, so that the lands above do not darken those below.
const float longestShadow = 24.0;

float shadow()
{
    vec2 corner = clamp(onShadowMap.xy - 0.5, 0.0, shadowArea[1].x - 2.0);
    ivec2 texel = ivec2(corner);
    vec4 depths = vec4(
        texelFetch(shadowMap, texel, 0).r,
        texelFetch(shadowMap, texel + ivec2(1, 0), 0).r,
        texelFetch(shadowMap, texel + ivec2(0, 1), 0).r,
        texelFetch(shadowMap, texel + ivec2(1, 1), 0).r);
    vec4 gaps = (onShadowMap.z - depths * shadowArea[1].x) * shadowArea[1].y;
    vec4 dark = clamp(min(gaps * 12.0, (longestShadow - gaps) * 0.08), 0.0, 1.0);
    vec2 within = fract(corner);
    vec2 columns = mix(dark.xy, dark.zw, within.y);
    vec3 offFocus = (onShadowMap - shadowArea[0].xyz) / shadowArea[0].w;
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
