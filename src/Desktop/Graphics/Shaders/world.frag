in vec4 shade;
out vec4 pixel;

#ifdef TEXTURED
in vec3 texel;
in vec3 haze;
uniform sampler2D picture;
uniform vec4 effect;        // for text: the distances at which the letter and its outline end
#endif

void main()
{
#if defined(TEXT)
    float field = texture(picture, texel.xy).r;
    vec2 cover = clamp((field - effect.xy) / max(fwidth(field), 1e-4) + 0.5, 0.0, 1.0);
    vec3 ink = vec3(0.17, 0.12, 0.29) * shade.a;
    pixel = vec4(mix(ink, shade.rgb, cover.x) + haze, shade.a) * cover.y;
#elif defined(TEXTURED)
    vec4 seen = mix(vec4(1.0), texture(picture, texel.xy), texel.z);
#ifndef SEE_THROUGH
    // On a solid surface the clear parts of a texture leave the surface's own colour.
    seen += 1.0 - seen.a;
#endif
    pixel = shade * seen + vec4(haze * seen.a, 0.0);
#else
    pixel = shade;
#endif
}
