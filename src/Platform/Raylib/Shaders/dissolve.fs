#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 effectColor;
uniform vec2 texel;
uniform float seed;
uniform float progress;
out vec4 finalColor;

float hash(vec2 p)
{
    p = fract(p * vec2(123.34, 456.21) + seed * 0.6180339);
    p += dot(p, p + 45.32);
    return fract(p.x * p.y);
}

float noise(vec2 p)
{
    vec2 i = floor(p);
    vec2 f = fract(p);
    f = f * f * (3.0 - 2.0 * f);
    return mix(mix(hash(i), hash(i + vec2(1.0, 0.0)), f.x), mix(hash(i + vec2(0.0, 1.0)), hash(i + vec2(1.0, 1.0)), f.x), f.y);
}

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    vec2 px = fragTexCoord / texel;
    float n = 0.65 * noise(px / 14.0) + 0.35 * noise(px / 5.0);
    float cut = progress * 1.1 - 0.05;
    if (n < cut)
    {
        discard;
    }
    float edge = smoothstep(cut, cut + 0.08, n);
    finalColor = vec4(mix(effectColor.rgb, base.rgb, edge), base.a);
}
