// A disc that fades from a hard core to its rim.
in vec4 tint;
in vec3 placeAndHardness;
out vec4 pixel;

void main()
{
    pixel = vec4(tint.rgb, tint.a * (1.0 - smoothstep(placeAndHardness.z, 0.96, length(placeAndHardness.xy))));
}
