#version 330
// Compiled in variants: UNLIT (and SHADE), FOIL or CUTOUT (otherwise lit), and TEXTURED. On a software rasteriser every instruction
// here runs for every pixel drawn, so each variant carries only what its materials use.
flat in vec4 faceColor;
#ifdef SHADE
in float shadeAlpha;
#endif
#ifdef TEXTURED
in vec2 uv;
uniform sampler2D mainTexture;
#endif
#ifdef FOIL
flat in vec3 faceNormal;
flat in vec3 sheenLight;
in vec3 worldPosition;
in vec2 sheenUv;
uniform vec3 cameraPosition;
uniform float time;
#endif

out vec4 fragColor;

#ifdef FOIL
// A rainbow sheen whose bands slide with the viewing angle and with time.
vec3 foilSheen(vec3 n)
{
    vec3 toEye = normalize(cameraPosition - worldPosition);
    float facing = dot(n, toEye);
    float phase = facing * 2.5 + (sheenUv.x + sheenUv.y) * 1.5 + dot(worldPosition, vec3(3.0, 2.0, 2.5)) + time * 0.35;
    vec3 rainbow = 0.5 + 0.5 * cos(6.28318 * (phase + vec3(0.0, 0.33, 0.67)));
    float band = pow(0.5 + 0.5 * sin(phase * 9.0 - time * 2.0), 8.0);
    float rim = pow(1.0 - abs(facing), 2.0);
    return rainbow * (0.3 + 0.5 * band + 0.3 * rim);
}
#endif

void main()
{
    vec4 colour = faceColor;
#ifdef TEXTURED
    colour *= texture(mainTexture, uv);
#endif
#ifdef FOIL
    colour.rgb += foilSheen(faceNormal) * sheenLight * 0.6;
#endif
#ifdef SHADE
    colour.a = shadeAlpha;
#endif
#ifdef CUTOUT
    if (colour.a < 0.5)
    {
        discard;
    }
#endif
    fragColor = colour;
}
