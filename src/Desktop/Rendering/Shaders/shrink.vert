out vec2 place;

void main()
{
    gl_Position = vec4(position, 1.0);
    place = 0.5 + 0.5 * position.xy;
}
