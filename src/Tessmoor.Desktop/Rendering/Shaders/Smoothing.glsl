// Smooths jagged edges after the fact: finds which way an edge runs from the brightness of a pixel's diagonal neighbours, and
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

// Whole pixels are much cheaper for a software driver to fetch than blends of four.
vec4 neighbour(float x, float y)
{
    return texelFetch(picture, ivec2(clamp(gl_FragCoord.xy + vec2(x, y), vec2(0.5), 1.0 / pixel - 0.5)), 0);
}

void main()
{
    const vec3 BRIGHTNESS = vec3(0.35, 0.5, 0.15);
    vec4 up = neighbour(1.0, 1.0);
    vec4 down = neighbour(-1.0, -1.0);
    float rising = dot(up.rgb - down.rgb, BRIGHTNESS);
    float falling = dot(neighbour(-1.0, 1.0).rgb - neighbour(1.0, -1.0).rgb, BRIGHTNESS);
    vec2 along = vec2(rising + falling, falling - rising);

    // The flatter a staircase, the longer its steps and the further the blur must reach. Faint edges get none, and
    // nor do text and pictures, which are smooth already and say so by their alpha.
    float slope = min(abs(along.x), abs(along.y));
    float strength = max(abs(along.x), abs(along.y));
    float span = min(0.5 * strength / (slope + 0.003), 1.3) * (1.0 - max(up.a, down.a));
    vec2 reach = along / (strength + 0.03) * span * pixel;
    result = vec4((texture(picture, uv + reach).rgb + texture(picture, uv - reach).rgb) * 0.5, 1.0);
}
#endif
