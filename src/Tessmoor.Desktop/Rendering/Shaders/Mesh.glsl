// Lit meshes. Light is worked out at the corners, which leaves little for each pixel: that is what keeps the game quick
// without a graphics card. Switches: TEXTURED and LAMPS (0 or 1), QUALITY (1 to 3).

PASSED vec4 inShade;
PASSED vec3 fromSun;
PASSED vec3 shadowPlace;
#if TEXTURED
PASSED vec2 uv;
#endif
#if LAMPS
PASSED vec3 place;
#endif

#ifdef VERTEX
layout(location = 0) in vec4 positionAndGlow;
layout(location = 1) in vec4 normalAndGloss;
layout(location = 2) in vec2 meshUv;
layout(location = 3) in vec4 meshColor;
layout(location = 4) in vec4 rowX;
layout(location = 5) in vec4 rowY;
layout(location = 6) in vec4 rowZ;
layout(location = 7) in vec4 tint;

uniform mat4 worldToClip;
uniform mat4 worldToShadow;
uniform float shadowGrain;
uniform vec3 eye;
uniform vec3 toSun;
uniform vec4 paint;
uniform vec2 coverAndGlow;
uniform vec3 tiling; // offset, then repeats per metre

const vec3 SUN = vec3(0.39, 0.33, 0.22);
const vec3 SKY = vec3(0.70, 0.74, 0.84);
const vec3 GROUND = vec3(0.71, 0.68, 0.66);
const vec3 FILL = vec3(0.04, 0.0, 0.075); // from the north-east, so that shaded sides differ

invariant gl_Position;

void main()
{
    vec4 local = vec4(positionAndGlow.xyz, 1.0);
    vec3 world = vec3(dot(rowX, local), dot(rowY, local), dot(rowZ, local));
    gl_Position = worldToClip * vec4(world, 1.0);

    vec3 unstretched = normalAndGloss.xyz / (rowX.xyz * rowX.xyz + rowY.xyz * rowY.xyz + rowZ.xyz * rowZ.xyz + 1e-12);
    vec3 normal = normalize(vec3(dot(rowX.xyz, unstretched), dot(rowY.xyz, unstretched), dot(rowZ.xyz, unstretched)));

    vec4 color = vec4(mix(meshColor.rgb, vec3(1.0), coverAndGlow.x), meshColor.a) * paint * tint;
    float glow = max(positionAndGlow.w, coverAndGlow.y);
    float facing = max(dot(normal, toSun), 0.0);
    vec3 ambient = mix(GROUND, SKY, normal.y * 0.5 + 0.5) + max(dot(normal, FILL), 0.0);

    // Sides get less of the sky the nearer they are to the ground, which seats things on it.
    float side = 1.0 - abs(normal.y);
    ambient += side * (0.13 * clamp(world.y * 0.9, 0.0, 1.0) - 0.08);

    float highlight = max(dot(normal, normalize(toSun + normalize(eye - world))), 0.0);
    highlight *= highlight;
    highlight *= highlight;
    highlight *= highlight;
    highlight *= highlight * normalAndGloss.w;

    inShade = vec4(color.rgb * mix(ambient, vec3(1.0), glow) + highlight * 0.1, 1.0) * color.a;
    fromSun = (color.rgb * SUN * (facing * (1.3 - 0.35 * facing)) + highlight * 0.2) * (1.0 - glow) * color.a;

    // Looking the shadow up a little off the surface keeps a face from shading itself.
    shadowPlace = (worldToShadow * vec4(world + normal * shadowGrain * (2.2 - 1.8 * facing), 1.0)).xyz;
#if TEXTURED
    uv = meshUv * tiling.z + tiling.xy;
#endif
#if LAMPS
    place = world;
#endif
}
#endif

#ifdef FRAGMENT
uniform sampler2DShadow shadowMap;
uniform sampler2D picture;
uniform vec3 haze;
uniform float blends; // 0 for solids, which leave an alpha of 0 to ask for smoothing
uniform vec4 lampPlace[2]; // position, then 1 / range
uniform vec3 lampColor[2];

out vec4 result;

float sunlight()
{
#if QUALITY < 3
    return texture(shadowMap, shadowPlace);
#else
    const float TEXEL = 1.0 / 4096.0;
    const vec3 A = vec3(0.9, 0.4, 0.0) * TEXEL;
    const vec3 B = vec3(-0.4, 0.9, 0.0) * TEXEL;
    return (texture(shadowMap, shadowPlace + A) + texture(shadowMap, shadowPlace - A)
        + texture(shadowMap, shadowPlace + B) + texture(shadowMap, shadowPlace - B)) * 0.25;
#endif
}

void main()
{
    vec4 color = vec4(inShade.rgb + fromSun * sunlight(), inShade.a);
#if LAMPS
    for (int i = 0; i < 2; i++)
    {
        float near = max(1.0 - distance(place, lampPlace[i].xyz) * lampPlace[i].w, 0.0);
        color.rgb += inShade.rgb * lampColor[i] * near * near * 0.35;
    }
#endif
#if TEXTURED
    color *= texture(picture, uv);
#endif

    // Haze begins at 20 m and has swallowed all by 1000 m. The fourth coordinate is 1 / distance.
    float mist = clamp((1.0 - 20.0 * gl_FragCoord.w) / (1.0 + 450.0 * gl_FragCoord.w) * 1.48, 0.0, 1.0);
    result = vec4(mix(color.rgb, haze * color.a, mist), color.a * blends);
}
#endif
