// Smooths jagged edges after the fact: finds which way an edge runs from the brightness at a pixel's four corners, and
// blurs along it, never across it.

PASSED vec2 uv;

#ifdef VERTEX
// One triangle that covers the picture.
void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D picture;
uniform vec2 pixel;

out vec4 result;

float brightness(float x, float y)
{
    return dot(texture(picture, uv + pixel * vec2(x, y)).rgb, vec3(0.35, 0.5, 0.15));
}

void main()
{
    float rising = brightness(0.5, 0.5) - brightness(-0.5, -0.5);
    float falling = brightness(-0.5, 0.5) - brightness(0.5, -0.5);
    vec2 along = vec2(rising + falling, falling - rising);

    // The flatter a staircase, the longer its steps and the further the blur must reach. Faint edges get none.
    float slope = min(abs(along.x), abs(along.y));
    float strength = max(abs(along.x), abs(along.y));
    vec2 reach = along / (strength + 0.02) * min(0.42 * strength / (slope + 0.003), 1.4) * pixel;
    result = (texture(picture, uv + reach) + texture(picture, uv - reach)) * 0.5;
}
#endif
