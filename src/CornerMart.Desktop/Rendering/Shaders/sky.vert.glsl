#version 330
// One triangle that covers the screen, at the far plane: drawn first, or behind the building with the depth test so
// that only the pixels nothing covers pay for the sky.
layout(location = 0) in vec2 inCorner;

uniform mat4 inverseViewProjection;
uniform vec3 cameraPosition;

// The way from the eye to the far plane. Through a perspective lens the far plane's points, and so these rays, are
// affine across the screen: worked out at the corners, they need no perspective division per pixel.
noperspective out vec3 ray;

void main()
{
    vec4 farPoint = inverseViewProjection * vec4(inCorner, 1.0, 1.0);
    ray = farPoint.xyz / farPoint.w - cameraPosition;
    gl_Position = vec4(inCorner, 0.99999, 1.0);
}
