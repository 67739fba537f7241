// Bare shapes, for the shadow map and the outline's mask.

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 4) in vec4 rowX;
layout(location = 5) in vec4 rowY;
layout(location = 6) in vec4 rowZ;

uniform mat4 worldToClip;

void main()
{
    vec4 local = vec4(position, 1.0);
    gl_Position = worldToClip * vec4(dot(rowX, local), dot(rowY, local), dot(rowZ, local), 1.0);
}
#endif

#ifdef FRAGMENT
out vec4 result;

void main()
{
    result = vec4(1.0);
}
#endif
