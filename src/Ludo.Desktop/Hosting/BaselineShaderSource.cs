/*
 * Holds a GLSL 330 program as two strings; the vertex stage hands fragNormal to the fragment
 * stage, so both must declare it alike.
 */
namespace Ludo.Desktop.Hosting;

/// <summary>The baseline's one shader: Lambert diffuse from a single sun plus a flat ambient, nothing else.</summary>
public static class BaselineShaderSource
{
    /// <summary>
    /// The normal's w of 0 keeps any translation in matNormal out of the result.
    /// </summary>
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// lightDirection runs from the sun towards the scene, hence the minus, and must have unit
    /// length.
    /// </summary>
    public const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        out vec4 finalColor;
        void main()
        {
            float diffuse = max(dot(normalize(fragNormal), -lightDirection), 0.0);
            finalColor = vec4(colDiffuse.rgb * (vec3(0.45, 0.47, 0.55) + vec3(0.8) * diffuse), colDiffuse.a);
        }
        """;
}
