// Light and fog are worked out here rather than for each pixel, which keeps software rendering fast.
out vec4 shaded;

#ifdef SHADOWED
uniform mat4 toShadowMap;
uniform vec4 shadowArea[2];
out vec3 sunlit;
out vec3 onShadowMap;
#endif

#ifdef FADING
out vec3 world;
out float opacity;
#endif

#ifdef MATERIAL
uniform mat4 toSolid;
out vec4 paint;
out vec4 haze;
out vec4 localAndEdge;
out vec3 localNormal;
#endif

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
#ifdef FADING
    world = position;
    opacity = color.a;
#endif
    float range = distance(position, eye);
    vec3 sight = (position - eye) / range;
    vec3 facing = normalize(normal.xyz);
    float glow = normal.w;
    float fog = fogAt(range);
    vec3 fogTint = skyColor(sight);

    float towardsSun = dot(facing, sunDirection);
    float sun = 0.62 * smoothstep(-0.02, 0.44, towardsSun) + 0.38 * max(towardsSun, 0.0);

    // A weak light from the side tells faces in the shade apart.
    float sideways = facing.x * sunDirection.z - facing.z * sunDirection.x;
    vec3 ambient = mix(bounceLight, skyLight, 0.5 + 0.5 * facing.y) * (1.0 - 0.1 * min(towardsSun, 0.0) + 0.13 * sideways);
    float edge = 1.0 - abs(dot(facing, sight));

    // Level ground is always seen at a glancing angle, and would be washed out by a rim.
    vec3 rim = horizonColor * (0.2 * edge * edge * edge * (1.0 - facing.y * facing.y));
    float highlight = max(dot(facing, normalize(sunDirection - sight)), 0.0);
    float highlight2 = highlight * highlight;
    float highlight4 = highlight2 * highlight2;
    float gloss = 0.2 * highlight4 * highlight4 * highlight4 * highlight2;

#ifdef MATERIAL
    shaded = vec4(mix(ambient + sunLight * sun, vec3(1.0), glow), gloss);
    paint = color;
    haze = vec4(fogTint, fog);
    localAndEdge = vec4((toSolid * vec4(position, 1.0)).xyz, edge);
    localNormal = mat3(toSolid) * facing;
#else
    vec3 inShade = mix(mix(color.rgb * ambient + rim, color.rgb, glow), fogTint, fog);
    vec3 fromSun = (color.rgb + gloss) * sunLight * (sun * (1.0 - glow) * (1.0 - fog));
#ifdef SHADOWED
    shaded = vec4(inShade, 1.0);
    sunlit = fromSun;

    // Looking the map up a little off the surface keeps the surface from shading itself.
    float texel = shadowArea[1].y;
    onShadowMap = (toShadowMap * vec4(position + (facing * 1.6 + sunDirection) * texel, 1.0)).xyz;
#else
    shaded = vec4(inShade + fromSun, 1.0);
#endif
#endif
}
