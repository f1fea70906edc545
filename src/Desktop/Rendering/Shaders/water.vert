out vec3 place;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    place = position;
}
