// Reads a UiVertex, whose normal holds its place in the texture and its ramp.
out vec4 tint;
out vec2 place;
flat out vec2 ramp;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    tint = color;
    place = normal.xy;
    ramp = normal.zw;
}
