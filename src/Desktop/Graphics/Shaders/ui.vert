layout(location = 0) in vec2 position;
layout(location = 1) in vec2 uv;
layout(location = 2) in vec4 color;
layout(location = 3) in float edge;

uniform vec4 toClip;

out vec4 shade;
out vec2 texel;
flat out float outline;

void main()
{
    gl_Position = vec4(position * toClip.xy + toClip.zw, 0.0, 1.0);
    shade = vec4(color.rgb * color.a, color.a);
    texel = uv;
    outline = edge;
}
