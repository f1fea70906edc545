// Pictures and letters alike, with premultiplied alpha.
uniform sampler2D atlas;

in vec4 tint;
in vec2 place;
flat in vec2 ramp;
out vec4 pixel;

void main()
{
    pixel = clamp(texture(atlas, place) * ramp.x + ramp.y, 0.0, 1.0) * tint;
}
