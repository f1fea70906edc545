// Deep, shallow and foam.
uniform vec4 colors[3];

in vec3 place;
out vec4 pixel;

// Nearly a sine of period 1, from -1 to 1, for a fraction of the cost.
vec2 wave(vec2 phase)
{
    vec2 saw = fract(phase) * 2.0 - 1.0;
    return 4.0 * saw * (1.0 - abs(saw));
}

void main()
{
    vec2 at = place.xz * 0.06;
    at += 0.17 * wave(at.yx * vec2(0.83, 0.61) + time * vec2(0.05, 0.04));
    vec2 swell = wave(vec2(at.x + 0.4 * at.y, at.y - 0.3 * at.x) + time * 0.03);
    vec2 ripple = wave(at * vec2(2.3, 3.7) + 0.3 * swell.yx - time * vec2(0.11, 0.08));
    float height = 0.3 * (swell.x + swell.y) + 0.2 * (ripple.x + ripple.y);

    float range = distance(place, eye);
    float sharpness = 1.0 / (0.02 + range * 0.0012);
    vec3 color = mix(colors[0].rgb, colors[1].rgb, 0.25 + 0.3 * height + 0.35 * clamp(height * sharpness, 0.0, 1.0));
    color = mix(color, colors[2].rgb, 0.8 * clamp((height - 0.72) * sharpness, 0.0, 1.0));

    // The haze lies low, so a climber high above it sees farther out to sea.
    float thinning = 1.2 + min(abs(eye.y - place.y) * 0.018, 3.0);
    pixel = vec4(mix(color, fogColor, fogAt(range / thinning)), colors[0].a);
}
