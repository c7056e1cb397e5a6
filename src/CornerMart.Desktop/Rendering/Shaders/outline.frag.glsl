#version 330
uniform vec4 outlineColor;

out vec4 fragColor;

void main()
{
    fragColor = outlineColor;
}
