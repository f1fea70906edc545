// A solid with a material. SolidPainter fills the array.
uniform vec4 material[5];

#define mainColor material[0]
#define size material[1].xyz
#define shading int(material[1].w)
#define stripeColor material[2]
#define stripePeriod material[3].x
#define stripeBend material[3].y
#define textureOffset material[3].zw
#define flowSpeed material[4].x
#define flowBody material[4].y

// The values of the Shading enumeration.
const int unlit = 1;
const int glass = 2;
const int flow = 4;

in vec4 shaded;
in vec4 paint;
in vec4 haze;
in vec4 localAndEdge;
in vec3 localNormal;
out vec4 pixel;

// From 0 at whole numbers to 1 halfway between them.
float zigzag(float value)
{
    return 1.0 - abs(2.0 * fract(value) - 1.0);
}

vec4 asGlass(vec4 base, vec3 local, float edge)
{
    vec3 nearSide = 1.0 - smoothstep(0.08, 0.13, 0.5 * size - abs(local));
    float frame = clamp(nearSide.x + nearSide.y + nearSide.z - 1.0, 0.0, 1.0);
    float slant = local.x + local.y + 0.7 * local.z;
    float streak = smoothstep(0.8, 0.83, zigzag(slant * 0.45)) + smoothstep(0.93, 0.96, zigzag(slant * 0.45 + 0.2));
    float shine = max(frame, 0.55 * streak);
    return vec4(mix(base.rgb * (0.4 + 0.6 * shaded.rgb), vec3(1.0), 0.8 * shine), base.a * mix(0.42 + 0.3 * edge * edge, 0.95, shine));
}

vec4 asFlow(vec4 base, vec3 local)
{
    float lanes = (local.x + local.y * 1.13) * 2.3;
    float chance = fract(sin(floor(lanes) * 12.9898) * 437.585);
    float along = fract((local.z - time * flowSpeed * (0.7 + 0.6 * chance)) * 0.2 + chance * 7.0);
    float dash = smoothstep(0.55, 0.95, along) * (1.0 - smoothstep(0.96, 1.0, along));
    float streak = smoothstep(1.0 - 0.36 * dash, 1.08 - 0.36 * dash, zigzag(lanes));
    streak *= step(abs(localNormal.z), 0.7) * smoothstep(0.0, 0.6, 0.5 * size.z - abs(local.z));
    return vec4(mix(base.rgb, vec3(1.0), 0.8 * streak), base.a * mix(flowBody, 1.0, streak));
}

void main()
{
    vec3 local = localAndEdge.xyz;
    vec4 base = paint * mainColor;
    float band = (local.z + stripeBend * abs(local.x)) / stripePeriod + textureOffset.y + textureOffset.x;
    base.rgb = mix(base.rgb, stripeColor.rgb, stripeColor.a * smoothstep(0.47, 0.53, zigzag(band)));
    if (shading == glass)
    {
        base = asGlass(base, local, localAndEdge.w);
    }
    else if (shading == flow)
    {
        base = asFlow(base, local);
    }
    else if (shading != unlit)
    {
        base.rgb = base.rgb * shaded.rgb + shaded.a * sunLight;
    }

    pixel = vec4(mix(base.rgb, haze.rgb, haze.a), base.a);
}
