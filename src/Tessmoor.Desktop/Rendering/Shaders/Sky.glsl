// The dome, which glows in its own colours, and the clouds, which are blue underneath and fade towards the horizon.

PASSED vec3 color;

#ifdef VERTEX
layout(location = 0) in vec4 positionAndGlow;
layout(location = 1) in vec3 normal;
layout(location = 3) in vec4 meshColor;
layout(location = 4) in vec4 rowX;
layout(location = 5) in vec4 rowY;
layout(location = 6) in vec4 rowZ;

uniform mat4 worldToClip;
uniform vec3 haze;

const vec3 UNDERSIDE = vec3(0.83, 0.89, 0.97);

void main()
{
    vec4 local = vec4(positionAndGlow.xyz, 1.0);
    gl_Position = worldToClip * vec4(dot(rowX, local), dot(rowY, local), dot(rowZ, local), 1.0);
    vec3 cloud = mix(UNDERSIDE, vec3(1.0), smoothstep(-1.0, 0.1, normal.y));
    cloud = mix(haze, cloud, smoothstep(-60.0, 220.0, local.y));
    color = mix(cloud, meshColor.rgb, positionAndGlow.w);
}
#endif

#ifdef FRAGMENT
out vec4 result;

void main()
{
    result = vec4(color, 0.0);
}
#endif
