#version 330
// One triangle that covers the screen, at the far plane: drawn first, or behind the building with the depth test so
// that only the pixels nothing covers pay for the sky.
layout(location = 0) in vec2 inCorner;

uniform mat4 inverseViewProjection;

// The far-plane point in homogeneous world coordinates: linear across the screen, divided per pixel.
out vec4 farPoint;

void main()
{
    farPoint = inverseViewProjection * vec4(inCorner, 1.0, 1.0);
    gl_Position = vec4(inCorner, 0.99999, 1.0);
}
