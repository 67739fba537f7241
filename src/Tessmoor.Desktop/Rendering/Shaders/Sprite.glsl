// Sprites and particles.

PASSED vec2 uv;
PASSED vec4 color;

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec2 cornerUv;
layout(location = 2) in vec4 tint;

uniform mat4 worldToClip;

void main()
{
    gl_Position = worldToClip * vec4(position, 1.0);
    uv = cornerUv;
    color = vec4(tint.rgb * tint.a, tint.a);
}
#endif

#ifdef FRAGMENT
uniform sampler2D picture;

out vec4 result;

void main()
{
    result = texture(picture, uv) * color;
}
#endif
