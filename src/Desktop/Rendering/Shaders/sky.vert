out vec3 tint;

void main()
{
    // A direction, put just short of the far plane.
    gl_Position = (viewProjection * vec4(position, 0.0)).xyww;
    gl_Position.z *= 0.999999;
    tint = skyColor(position);
}
