// Each pixel lies between four of the picture's, which the filter averages.
uniform sampler2D picture;

in vec2 place;
out vec4 pixel;

void main()
{
    pixel = texture(picture, place);
}
