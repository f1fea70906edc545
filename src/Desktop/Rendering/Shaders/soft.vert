out vec4 tint;
out vec3 placeAndHardness;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    tint = color;
    placeAndHardness = normal.xyz;
}
