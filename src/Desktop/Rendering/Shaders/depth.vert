void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
}
