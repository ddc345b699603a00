#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float amount;
out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
    float g = dot(base.rgb, vec3(0.299, 0.587, 0.114));
    finalColor = vec4(mix(base.rgb, vec3(g), clamp(amount, 0.0, 1.0)), base.a);
}
