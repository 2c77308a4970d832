in vec4 shade;
in vec2 texel;
flat in float outline;
out vec4 pixel;

uniform sampler2D picture;

void main()
{
#if defined(TEXT)
    float field = texture(picture, texel).r;
    float perPixel = max(length(vec2(dFdx(field), dFdy(field))), 1e-4);
    pixel = shade * clamp((field - outline) / perPixel + 0.5, 0.0, 1.0);
#elif defined(GREYSCALE)
    pixel = shade * texture(picture, texel);
    pixel.rgb = vec3(dot(pixel.rgb, vec3(0.299, 0.587, 0.114)));
#elif defined(TEXTURED)
    pixel = shade * texture(picture, texel);
#else
    pixel = shade;
#endif
}
