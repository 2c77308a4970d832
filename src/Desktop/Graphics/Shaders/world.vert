// Light and fog are worked out per vertex, which keeps software renderers at full frame rate.
// Positions are relative to the camera. Colours leave premultiplied.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec2 uv;
layout(location = 4) in vec4 placeX;
layout(location = 5) in vec4 placeY;
layout(location = 6) in vec4 placeZ;
layout(location = 7) in vec4 tint;

layout(std140) uniform Pass
{
    mat4 viewProjection;
    vec4 bend;      // sideways and upward constant, the view point's z, the hills' height there
    vec4 turn1;     // start, middle, end, strength
    vec4 turn2;
    vec4 hill1;     // start, 1 / length, height
    vec4 hill2;
    vec4 fog;       // offset, density, the shader clock, the thickness at which things are lost
    vec4 fogColor;
};

uniform vec4 towardsSun;
uniform vec4 sunLight;
uniform vec4 ambientLight;
uniform vec4 uvTransform;
uniform vec4 effect;        // a backdrop's share of plain tint
uniform vec4 shakeStrength;
uniform vec4 shakeFrequency;
uniform vec4 blink;         // frequency, depth
uniform vec4 spinX;         // a spun mesh's turn, in columns like an instance's placement
uniform vec4 spinY;
uniform vec4 spinZ;

out vec4 shade;
#ifdef TEXTURED
out vec3 texel;             // u, v, and whether the texture counts
out vec3 haze;
#endif

float turnOffset(vec4 turn, float ahead)
{
    vec3 past = max(vec3(ahead) - turn.xyz, 0.0);
    return turn.w * dot(past * past, vec3(1.0, -2.0, 1.0));
}

float hillHeight(vec4 hill, float ahead)
{
    return hill.z * (0.5 - 0.5 * cos(6.2831853 * clamp((ahead - hill.x) * hill.y, 0.0, 1.0)));
}

vec3 lightOn(vec3 facing, vec3 towardsEye)
{
    float sun = dot(facing, towardsSun.xyz);
    vec3 sky = ambientLight.rgb * (0.96 + 0.08 * facing.y);
#if defined(CHARACTER)
    float edge = 1.0 - clamp(dot(facing, towardsEye), 0.0, 1.0);
    float rim = edge * edge * edge * (0.16 + 0.14 * facing.y);
    return sky * (1.1 - 0.14 * edge) + sunLight.rgb * smoothstep(-0.45, 1.0, sun) * 0.9 + rim;
#elif defined(GLEAM)
    return vec3(0.8, 0.74, 0.66) + vec3(0.22, 0.26, 0.3) * abs(dot(facing, towardsEye)) + 0.12 * sun;
#else
    return sky + sunLight.rgb * max(sun * 0.8 + 0.2, 0.0);
#endif
}

void main()
{
    vec4 local = vec4(position, 1.0);
    vec3 facing = normal;
#ifdef SPUN
    local.xyz = vec3(dot(spinX.xyz, local.xyz), dot(spinY.xyz, local.xyz), dot(spinZ.xyz, local.xyz));
    facing = vec3(dot(spinX.xyz, facing), dot(spinY.xyz, facing), dot(spinZ.xyz, facing));
#endif
#ifdef ANIMATED
    local.xyz += shakeStrength.xyz * sin(shakeFrequency.xyz * fog.z);
#endif
    vec3 world = vec3(dot(placeX, local), dot(placeY, local), dot(placeZ, local));

#ifdef SEE_THROUGH
    vec4 surface = color * tint;
    float plain = 1.0;
#else
    vec4 surface = vec4(color.rgb * tint.rgb, tint.a);
    float plain = color.a;
#endif

#ifdef LIT
    facing = vec3(dot(placeX.xyz, facing), dot(placeY.xyz, facing), dot(placeZ.xyz, facing));
    facing *= inversesqrt(dot(facing, facing) + 1e-12);
    float glow = 1.0;
#ifdef ANIMATED
    glow -= blink.y * (0.5 + 0.5 * sin(blink.x * fog.z));
#endif
    surface.rgb *= mix(vec3(glow), lightOn(facing, -normalize(world)), plain);
#endif

    float fogShare = 0.0;
    gl_ClipDistance[0] = 1.0;
#ifdef BENT
    float ahead = max(world.z - bend.z, 0.0);
    world.xy += bend.xy * ahead * ahead;
    world.x += turnOffset(turn1, ahead) + turnOffset(turn2, ahead);
#ifdef HILLS
    world.y += hillHeight(hill1, ahead) + hillHeight(hill2, ahead) - bend.w;
#endif
    fogShare = 1.0 - exp(-fog.y * max(ahead - fog.x, 0.0));

    // Cut where whole meshes are culled, or the outline of a long one would jump out against the skyline.
    gl_ClipDistance[0] = fog.w - fog.y * (ahead - fog.x);
#endif

    gl_Position = viewProjection * vec4(world, 1.0);
    float textureShare = step(-0.999, uv.x);
#ifdef BACKDROP
    gl_Position.z = gl_Position.w * 0.999999;
    surface.rgb = mix(surface.rgb, tint.rgb, effect.x);
    textureShare *= 1.0 - effect.x;
    fogShare = 1.0 - plain;
#endif

#ifdef ADDITIVE
    shade = vec4(surface.rgb * surface.a * (1.0 - fogShare), 0.0);
    vec3 fogged = vec3(0.0);
#else
    shade = vec4(surface.rgb * (1.0 - fogShare), 1.0) * surface.a;
    vec3 fogged = fogColor.rgb * fogShare * surface.a;
#endif

#ifdef TEXTURED
    texel = vec3(uv * uvTransform.xy + uvTransform.zw, textureShare);
    haze = fogged;
#else
    shade.rgb += fogged;
#endif
}
