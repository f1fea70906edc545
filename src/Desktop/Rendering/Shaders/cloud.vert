out vec3 tint;

void main()
{
    gl_Position = viewProjection * vec4(position, 1.0);
    float haze = normal.w;
    tint = mix(color.rgb, skyColor(normalize(position - eye)), haze);
}
