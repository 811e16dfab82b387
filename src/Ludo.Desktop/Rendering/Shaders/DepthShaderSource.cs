namespace Ludo.Desktop.Rendering.Shaders;

/// <summary>The shadow pass's shader: only the depth seen from the light matters, so it writes a constant colour.</summary>
public static class DepthShaderSource
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        uniform mat4 mvp;
        void main()
        {
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Fragment = """
        #version 330
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(1.0);
        }
        """;
}
