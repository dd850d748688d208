#version 330
in vec3 vertexPosition;
in vec2 vertexTexCoord;

uniform mat4 matModel;
uniform mat4 matView;
uniform mat4 matProjection;

out vec2 fragUV;

void main()
{
    fragUV = vertexTexCoord;
    gl_Position = matProjection * matView * matModel * vec4(vertexPosition, 1.0);
}
