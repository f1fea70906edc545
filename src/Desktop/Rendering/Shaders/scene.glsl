// What every shader of the world knows. SceneView fills the array.
uniform vec4 scene[11];

#define eye scene[0].xyz
#define time scene[0].w
#define sunDirection scene[1].xyz
#define fogPerUnit scene[1].w
#define sunPlace scene[2].xyz
#define sunLight scene[3].rgb
#define sunHalo scene[4]
#define skyLight scene[5].rgb
#define bounceLight scene[6].rgb
#define fogColor scene[7].rgb
#define horizonColor scene[8].rgb
#define middleColor scene[9].rgb
#define zenithColor scene[10].rgb

// The sky is the fog's colour at the horizon and below it, so that the sea has no edge.
vec3 skyColor(vec3 direction)
{
    float aboveFog = smoothstep(0.0, 0.11, direction.y);
    vec3 color = mix(horizonColor, middleColor, smoothstep(0.04, 0.36, direction.y));
    color = mix(color, zenithColor, smoothstep(0.25, 0.9, direction.y));
    float toSun = max(dot(direction, sunPlace), 0.0);
    float toSun2 = toSun * toSun;
    float toSun4 = toSun2 * toSun2;
    float nearSun = toSun4 * toSun4 * toSun;
    return mix(fogColor, mix(color, sunHalo.rgb, sunHalo.a * nearSun), aboveFog);
}

float fogAt(float range)
{
    float depth = clamp(range * fogPerUnit * 1.06 - 0.06, 0.0, 1.0);
    return depth * (0.5 + depth * (1.5 - depth));
}
