#version 330
// The inverted hull: the mesh pushed out along its smoothed normals by a fixed number of pixels.
layout(location = 0) in vec3 inPosition;
layout(location = 4) in vec3 inOutlineNormal;
layout(location = 8) in mat4 inModel;

uniform mat4 viewProjection;
uniform vec2 outlineWidth; // in clip units per unit of w: 2 * pixels / viewport size

void main()
{
    // The matrix's corner may carry where the instance stands for the scene program (see scene.vert.glsl).
    mat4 model = inModel;
    model[3][3] = 1.0;
    vec4 clip = viewProjection * (model * vec4(inPosition, 1.0));
    vec2 direction = (viewProjection * vec4(mat3(model) * inOutlineNormal, 0.0)).xy;
    float size = length(direction);
    if (size > 1e-6)
    {
        clip.xy += direction / size * outlineWidth * clip.w;
    }

    gl_Position = clip;
}
