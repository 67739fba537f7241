// Paints the pixels that lie outside the mask but within reach of it.

PASSED vec2 uv;

#ifdef VERTEX
uniform float depth;

// One triangle that covers the picture.
void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, max(depth, -0.999), 1.0);
}
#endif

#ifdef FRAGMENT
uniform sampler2D mask;
uniform vec2 reach;
uniform vec4 color;

out vec4 result;

float pair(float x, float y)
{
    return texture(mask, uv + reach * vec2(x, y)).r + texture(mask, uv - reach * vec2(x, y)).r;
}

void main()
{
    float near = pair(1.0, 0.0) + pair(0.5, 0.87) + pair(-0.5, 0.87);
    result = color * min(near, 1.0) * (1.0 - texture(mask, uv).r);
}
#endif
