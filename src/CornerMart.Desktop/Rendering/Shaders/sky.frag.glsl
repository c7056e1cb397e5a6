#version 330
noperspective in vec3 ray;

uniform vec3 sunDirection;  // towards the sun
uniform vec3 moonDirection; // towards the moon
uniform float night;        // 0 day, 1 night ("_TransitionFactor")
uniform float time;

out vec4 fragColor;

float hash(vec3 p)
{
    p = fract(p * vec3(0.1031, 0.1030, 0.0973));
    p += dot(p, p.yxz + 33.33);
    return fract((p.x + p.y) * p.z);
}

vec3 daySky(vec3 dir)
{
    // Powers by repeated squaring: pow() is dear on a software rasteriser.
    float up = sqrt(clamp(dir.y, 0.0, 1.0));
    vec3 sky = mix(vec3(0.72, 0.84, 0.96), vec3(0.26, 0.52, 0.88), up);
    vec3 ground = vec3(0.58, 0.62, 0.66);
    vec3 colour = mix(sky, ground, clamp(-dir.y * 6.0, 0.0, 1.0));
    float sun = max(dot(dir, sunDirection), 0.0);
    float sun2 = sun * sun;
    float sun8 = sun2 * sun2 * sun2 * sun2;
    float sun64 = sun8 * sun8;
    sun64 *= sun64 * sun64 * sun64;
    colour += vec3(1.0, 0.85, 0.6) * (sun8 * 0.35 + sun64 * 0.6);
    colour += vec3(1.0, 0.97, 0.88) * clamp((sun - 0.9992) * 2500.0, 0.0, 1.0);
    return colour;
}

vec3 nightSky(vec3 dir)
{
    float up = sqrt(clamp(dir.y, 0.0, 1.0));
    vec3 colour = mix(vec3(0.06, 0.09, 0.22), vec3(0.01, 0.02, 0.08), up);
    vec3 cell = floor(dir * 320.0);
    float star = hash(cell);
    if (dir.y > 0.02 && star > 0.9975)
    {
        float twinkle = 0.6 + 0.4 * sin(time * (1.5 + star * 40.0) + star * 100.0);
        colour += vec3(0.9, 0.92, 1.0) * twinkle * clamp((dir.y - 0.02) * 8.0, 0.0, 1.0);
    }

    float moon = max(dot(dir, moonDirection), 0.0);
    float moon2 = moon * moon;
    float moon32 = moon2 * moon2 * moon2 * moon2;
    moon32 *= moon32 * moon32 * moon32;
    colour += vec3(0.75, 0.8, 1.0) * (clamp((moon - 0.9990) * 2500.0, 0.0, 1.0) + moon32 * 0.15);
    return colour;
}

void main()
{
    vec3 dir = normalize(ray);
    vec3 colour = night < 1.0 ? daySky(dir) : vec3(0.0);
    if (night > 0.0)
    {
        colour = mix(colour, nightSky(dir), min(night, 1.0));
    }

    // Dusk and dawn: a warm band low over the horizon, orange on the sun's side and mauve opposite, strongest halfway
    // between day and night.
    float dusk = night * (1.0 - night) * 4.0;
    if (dusk > 0.0)
    {
        float low = 1.0 - clamp(abs(dir.y) * 2.5, 0.0, 1.0);
        float towards = dot(normalize(dir.xz + vec2(1e-4)), normalize(sunDirection.xz + vec2(1e-4))) * 0.5 + 0.5;
        vec3 glow = mix(vec3(0.5, 0.32, 0.5), vec3(1.0, 0.52, 0.26), towards);
        colour = mix(colour, glow, dusk * low * low * 0.85);
    }

    fragColor = vec4(colour, 1.0);
}
