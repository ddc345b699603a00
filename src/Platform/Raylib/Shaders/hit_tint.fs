#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform vec4 effectColor;
uniform float amount;
out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    finalColor = vec4(mix(base.rgb, effectColor.rgb, clamp(amount, 0.0, 1.0) * effectColor.a), base.a);
}
