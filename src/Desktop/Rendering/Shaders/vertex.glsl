// What every vertex shader of the world reads: a Vertex, and the way to the screen.
layout(location = 0) in vec3 position;
layout(location = 1) in vec4 normal;
layout(location = 2) in vec4 color;

uniform mat4 viewProjection;
