#version 330
// Compiled in variants: UNLIT (and SHADE), FOIL or CUTOUT (otherwise lit), and TEXTURED. On a software rasteriser every instruction
// here runs for every pixel drawn, so each variant carries only what its materials use.
flat in vec4 faceColor;
#ifdef SHADE
in float shadeAlpha;
#endif
#ifdef TEXTURED
in vec2 uv;
flat in float patternBand;
uniform sampler2D mainTexture;
// The surface patterns' picture, as SurfaceTexture lays it out: its bands' count and height in pixels, and how far
// along each repeat up a face slides the pattern, in widths of the picture.
const float bands = 8.0;
const float bandPixels = 256.0;
const float rowShift = 0.5;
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
    // A pattern repeats its band up the face, half a pixel in from the band's edges so that filtering never reaches
    // the next one; the mipmap follows the smooth coordinates, not the jump at each repeat.
    vec2 at = uv;
    vec2 dx = dFdx(uv);
    vec2 dy = dFdy(uv);
    if (patternBand >= 0.0)
    {
        float row = floor(uv.y);
        float scale = (bandPixels - 1.0) / (bands * bandPixels);
        at = vec2(uv.x + row * rowShift, (patternBand * bandPixels + 0.5) / (bands * bandPixels) + (1.0 - (uv.y - row)) * scale);
        dx.y *= scale;
        dy.y *= scale;
    }

    colour *= textureGrad(mainTexture, at, dx, dy);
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
