#version 330
// Every mesh draws instanced: per-instance local-to-world matrices come from one buffer per frame.
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec3 inNormal;
layout(location = 2) in vec2 inUv;
layout(location = 3) in vec4 inColor;
layout(location = 8) in mat4 inModel;

uniform mat4 viewProjection;

out vec3 worldPosition;
out vec3 worldNormal;
out vec2 uv;
out vec4 vertexColor;

void main()
{
    vec4 world = inModel * vec4(inPosition, 1.0);
    worldPosition = world.xyz;
    worldNormal = mat3(inModel) * inNormal;
    // Engine textures are stored top row first while uv (0, 0) is the picture's bottom left.
    uv = vec2(inUv.x, 1.0 - inUv.y);
    vertexColor = inColor;
    gl_Position = viewProjection * world;
}
