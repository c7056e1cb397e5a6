#version 330
in vec3 worldPosition;
in vec3 worldNormal;
in vec2 uv;
in vec4 vertexColor;

uniform vec4 materialColor;
uniform sampler2D mainTexture;
uniform bool textured;
uniform int shading; // 0 lit, 1 unlit, 2 foil
uniform vec3 cameraPosition;
uniform vec3 lightDirection; // the way the light travels
uniform vec3 lightColor;     // colour times intensity
uniform vec3 ambientColor;
uniform float time;

out vec4 fragColor;

// Flat shading: the face's own normal from screen-space derivatives, turned to the side the mesh normal faces.
vec3 faceNormal()
{
    vec3 n = normalize(cross(dFdx(worldPosition), dFdy(worldPosition)));
    vec3 hint = dot(worldNormal, worldNormal) > 1e-8 ? worldNormal : cameraPosition - worldPosition;
    return dot(n, hint) < 0.0 ? -n : n;
}

// A rainbow sheen whose bands slide with the viewing angle and with time.
vec3 foilSheen(vec3 n)
{
    vec3 toEye = normalize(cameraPosition - worldPosition);
    float facing = dot(n, toEye);
    float phase = facing * 2.5 + (uv.x + uv.y) * 1.5 + dot(worldPosition, vec3(3.0, 2.0, 2.5)) + time * 0.35;
    vec3 rainbow = 0.5 + 0.5 * cos(6.28318 * (phase + vec3(0.0, 0.33, 0.67)));
    float band = pow(0.5 + 0.5 * sin(phase * 9.0 - time * 2.0), 8.0);
    float rim = pow(1.0 - abs(facing), 2.0);
    return rainbow * (0.3 + 0.5 * band + 0.3 * rim);
}

void main()
{
    vec4 albedo = materialColor * vertexColor;
    if (textured)
    {
        albedo *= texture(mainTexture, uv);
    }

    if (shading == 1)
    {
        fragColor = albedo;
        return;
    }

    vec3 n = faceNormal();
    float diffuse = max(dot(n, -lightDirection), 0.0);
    vec3 colour = albedo.rgb * (ambientColor + lightColor * diffuse);
    if (shading == 2)
    {
        // The sheen is light too: it fades with the scene's lighting instead of glowing in the dark.
        colour += foilSheen(n) * (ambientColor + lightColor * (0.4 + 0.6 * diffuse)) * 0.6;
    }

    fragColor = vec4(colour, albedo.a);
}
