#version 330
// Compiled in variants: UNLIT (and SHADE), FOIL or CUTOUT (otherwise lit), and TEXTURED, RECOLOURED or WORLD
// (static batches and far stand-ins, merged in world space: their matrix carries only where they stand). Every mesh draws instanced:
// per-instance local-to-world matrices come from one buffer per frame. Faces are flat and of one colour: a triangle's
// last vertex carries its face normal, and its lit colour is worked out once, there, and held across the face, which
// leaves a software rasteriser little to do per pixel.
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec2 inUv;
layout(location = 3) in vec4 inColor;
layout(location = 8) in mat4 inModel;

uniform mat4 viewProjection;
uniform vec4 materialColor;
uniform vec3 lightDirection; // the way the light travels
uniform vec3 lightColor;     // colour times intensity
uniform vec3 ambientColor;
#ifndef UNLIT
// Inside a room's box its own lights take the sun's place, with a little of the sun through the windows, and the
// ambient light stays the day's, whatever the sky outside does.
const float sunIndoors = 0.1;
const vec3 ambientIndoors = vec3(0.55, 0.55, 0.6);
uniform int roomCount;
uniform vec3 roomMin[8];
uniform vec3 roomMax[8];
uniform vec3 roomLight;
uniform vec3 roomDirection;
#endif

flat out vec4 faceColor;
#ifdef SHADE
// A shade's alpha runs smoothly across its faces: its softness is in its vertices, which costs less than a texture.
out float shadeAlpha;
#endif
#ifdef TEXTURED
// A surface pattern's coordinates (from minus SurfaceTexture.PatternMark down) carry its band of the picture, flat
// across the face, and how many band heights up the face a point lies; other pictures' are their own.
const float patternMark = 2.0;
const float bandStride = 64.0;
out vec2 uv;
flat out float patternBand;
#endif
#ifdef FOIL
flat out vec3 faceNormal;
flat out vec3 sheenLight;
out vec3 worldPosition;
out vec2 sheenUv;
#endif

void main()
{
    mat4 model = inModel;
    // Where the instance stands, worked out from its bounds, rides in its matrix's corner, which an affine matrix holds
    // at 1: 1 straddles a room's box (each vertex is tested), 2 is wholly inside one, 3 wholly outside them all.
    float place = model[3][3];
    model[3][3] = 1.0;
#ifdef RECOLOURED
    // A renderer's recolours ride in its matrix's last row, as 24-bit integers: a vertex whose alpha is about a quarter, a half or three
    // quarters takes slot 0, 1 or 2 unless that slot holds 0, as it does for every matrix without recolours.
    vec4 albedo = inColor;
    int slot = int(inColor.a * 4.0 + 0.5) - 1;
    if (slot >= 0 && slot < 3)
    {
        uint rgb = uint(model[slot][3]);
        albedo = rgb == 0u ? inColor : vec4(vec3(rgb & 255u, (rgb >> 8) & 255u, rgb >> 16) / 255.0, 1.0);
    }

    albedo *= materialColor;
    model[0][3] = 0.0;
    model[1][3] = 0.0;
    model[2][3] = 0.0;
#else
    vec4 albedo = materialColor * inColor;
#endif
#ifdef WORLD
    vec4 world = vec4(inPosition, 1.0);
#else
    vec4 world = model * vec4(inPosition, 1.0);
#endif
#ifdef UNLIT
    faceColor = albedo;
#ifdef SHADE
    shadeAlpha = albedo.a;
#endif
#else
#ifdef WORLD
    vec3 n = inNormal;
#else
    // Normals turn by the inverse transpose, whose columns these cross products are up to the determinant.
    mat3 m = mat3(model);
    vec3 n = mat3(cross(m[1], m[2]), cross(m[2], m[0]), cross(m[0], m[1])) * inNormal;
    n = normalize(n) * sign(dot(m[0], cross(m[1], m[2])));
#endif
    float diffuse = max(dot(n, -lightDirection), 0.0);
    vec3 lit = lightColor * diffuse;
    vec3 source = lightColor;
    float indoors = place == 2.0 ? 1.0 : 0.0;
    int tested = place == 1.0 ? roomCount : 0;
    for (int i = 0; i < tested; i++)
    {
        if (all(greaterThan(world.xyz, roomMin[i])) && all(lessThan(world.xyz, roomMax[i])))
        {
            indoors = 1.0;
            break;
        }
    }

    vec3 ambient = ambientColor;
    if (indoors > 0.0)
    {
        lit = lit * sunIndoors + roomLight * max(dot(n, -roomDirection), 0.0);
        source = source * sunIndoors + roomLight;
        ambient = ambientIndoors;
    }

    faceColor = vec4(albedo.rgb * (ambient + lit), albedo.a);
#endif
#ifdef TEXTURED
    // Engine textures are stored top row first while uv (0, 0) is the picture's bottom left.
    float pattern = -inUv.y - patternMark;
    patternBand = pattern >= 0.0 ? floor(pattern / bandStride) : -1.0;
    uv = pattern >= 0.0 ? vec2(inUv.x, pattern - patternBand * bandStride) : vec2(inUv.x, 1.0 - inUv.y);
#endif
#ifdef FOIL
    faceNormal = n;
    // The sheen is light too: it fades with the scene's lighting instead of glowing in the dark.
    sheenLight = ambient + source * 0.4 + lit * 0.6;
    worldPosition = world.xyz;
    sheenUv = vec2(inUv.x, 1.0 - inUv.y);
#endif
    gl_Position = viewProjection * world;
}
