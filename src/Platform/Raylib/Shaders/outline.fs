#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 effectColor;
uniform vec2 texel;
uniform float width;
out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    float around = 0.0;
    for (int i = 0; i < 16; i++)
    {
        float a = 6.2831853 * float(i) / 16.0;
        vec2 offset = vec2(cos(a), sin(a)) * texel * width;
        around = max(around, texture(texture0, fragTexCoord + offset).a);
    }
    vec4 line = vec4(effectColor.rgb, effectColor.a * around * fragColor.a);
    finalColor = vec4(mix(line.rgb, base.rgb, base.a), max(base.a, line.a));
}
