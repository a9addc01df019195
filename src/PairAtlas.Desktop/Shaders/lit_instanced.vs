#version 330

// The lit vertex stage for many copies of one mesh: each copy's placement comes in as an attribute.

in vec3 vertexPosition;
in vec3 vertexNormal;
in mat4 instanceTransform;

uniform mat4 mvp;

out vec3 worldPosition;
out vec3 worldNormal;
out vec4 tint;

void main()
{
    vec4 world = instanceTransform * vec4(vertexPosition, 1.0);
    worldPosition = world.xyz;
    // Copies are scaled evenly, so the placement turns normals as it turns the surface.
    worldNormal = mat3(instanceTransform) * vertexNormal;
    tint = vec4(1.0);
    gl_Position = mvp * world;
}
