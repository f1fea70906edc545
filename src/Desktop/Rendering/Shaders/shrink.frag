// Halves a picture whose colours are multiplied by their coverage, into one with straight alpha.
uniform sampler2D picture;

in vec2 place;
out vec4 pixel;

void main()
{
    vec4 here = texture(picture, place);

    // Clear pixels take their neighbours' colour, or filtering would draw a dark line around the model.
    vec2 reach = 3.0 / vec2(textureSize(picture, 0));
    vec4 around = texture(picture, place + reach) + texture(picture, place - reach)
        + texture(picture, place + vec2(reach.x, -reach.y)) + texture(picture, place - vec2(reach.x, -reach.y));
    vec4 source = here.a > 0.0 ? here : around;
    pixel = vec4(source.rgb / max(source.a, 0.001), here.a);
}
