/*
 * Builds the GLSL text of the surface shader's two stages, putting one shared header of defines in
 * front of each constant body. The bodies hold every feature behind #ifdef, so the flags in the
 * header alone decide what gets compiled. Both stages of a program need the same Shadows flag,
 * because the vertex stage writes fragLightSpace only under SHADOWS and the fragment stage reads
 * it there.
 */
namespace Ludo.Desktop.Rendering.Shaders;

/// <summary>The scene's surface shader: one directional light, ambient and emission by glow, in variants by quality:
/// SOFT wraps the diffuse light round the shapes and shades the ambient from sky to ground, SPECULAR adds a soft
/// highlight by gloss, SHADOWS reads the sun's shadow map with four bilinear depth comparisons. Each feature is compiled
/// in or out rather than branched on, since a software rasteriser pays for every instruction of every pixel.</summary>
public static class LitShaderSource
{
    public static string Vertex(LitFeatures features) => Header(features) + VertexBody;

    public static string Fragment(LitFeatures features) => Header(features) + FragmentBody;

    /// <summary>
    /// GLSL wants #version ahead of the defines, and each line ends in a newline so that the body
    /// starts on a line of its own. Soft and Shadows without Specular give the version line, SOFT,
    /// then SHADOWS; a feature that is off is left undefined, since #ifdef would also accept a
    /// define of 0.
    /// </summary>
    private static string Header(LitFeatures f) => "#version 330\n"
        + (f.Soft ? "#define SOFT 1\n" : "")
        + (f.Specular ? "#define SPECULAR 1\n" : "")
        + (f.Shadows ? "#define SHADOWS 1\n" : "");

    /// <summary>
    /// Normals go through matNormal with w = 0, so no translation reaches them. They are normalised
    /// before the shadow offset is applied, which keeps shadowNormalOffset a world-space distance
    /// whatever the model's scale.
    /// </summary>
    private const string VertexBody = """
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec3 vertexNormal;
        in vec4 vertexColor;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragPosition;
        out vec2 fragTexCoord;
        out vec3 fragNormal;
        out vec4 fragColor;
        #ifdef SHADOWS
        uniform mat4 lightViewProjection;
        uniform float shadowNormalOffset;
        out vec4 fragLightSpace;
        #endif
        void main()
        {
            vec4 world = matModel * vec4(vertexPosition, 1.0);
            fragPosition = world.xyz;
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize((matNormal * vec4(vertexNormal, 0.0)).xyz);
            fragColor = vertexColor;
            #ifdef SHADOWS
            // Looking the shadow map up a little off the surface, along its normal, keeps a surface from shadowing itself.
            fragLightSpace = lightViewProjection * vec4(world.xyz + fragNormal * shadowNormalOffset, 1.0);
            #endif
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Under SOFT a surface edge-on to the sun (ndl 0) still gets (0 + 0.25) * 0.8 = 0.2 diffuse,
    /// reaching zero at ndl -0.25, and ambient runs from 0.7 facing down to 1.15 facing up. Points
    /// outside the shadow map's box count as lit. Full shadow keeps 35% of the diffuse light but
    /// removes the highlight, so shade must be defined without SHADOWS too. Gloss 0 to 1 raises the
    /// highlight's exponent from 8 to 96 and also scales its strength, so gloss 0 shows none. Glow
    /// is multiplied by the base colour, so a black surface cannot glow.
    /// </summary>
    private const string FragmentBody = """
        in vec3 fragPosition;
        in vec2 fragTexCoord;
        in vec3 fragNormal;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColor;
        uniform vec3 ambientColor;
        uniform vec3 viewPosition;
        uniform float gloss;
        uniform float glow;
        out vec4 finalColor;

        #ifdef SHADOWS
        in vec4 fragLightSpace;
        uniform sampler2DShadow shadowMap;
        uniform float shadowTexel;

        float shadowLight()
        {
            vec3 p = fragLightSpace.xyz / fragLightSpace.w * 0.5 + 0.5;
            if (p.x <= 0.0 || p.x >= 1.0 || p.y <= 0.0 || p.y >= 1.0 || p.z >= 1.0) return 1.0;
            float reference = p.z - 0.0004;
            // Each look-up compares four texels and blends them bilinearly, so four of them filter a 3×3 patch.
            float lit = texture(shadowMap, vec3(p.xy + vec2(-0.5, -0.5) * shadowTexel, reference));
            lit += texture(shadowMap, vec3(p.xy + vec2(0.5, -0.5) * shadowTexel, reference));
            lit += texture(shadowMap, vec3(p.xy + vec2(-0.5, 0.5) * shadowTexel, reference));
            lit += texture(shadowMap, vec3(p.xy + vec2(0.5, 0.5) * shadowTexel, reference));
            return lit / 4.0;
        }
        #endif

        void main()
        {
            vec4 base = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
            vec3 n = normalize(fragNormal);
            vec3 l = -lightDirection;
            float ndl = dot(n, l);
            #ifdef SOFT
            float diffuse = clamp((ndl + 0.25) * 0.8, 0.0, 1.0);
            vec3 ambient = ambientColor * (0.925 + 0.225 * n.y);
            #else
            float diffuse = max(ndl, 0.0);
            vec3 ambient = ambientColor;
            #endif
            #ifdef SHADOWS
            float shade = ndl > 0.0 ? shadowLight() : 0.0;
            diffuse *= 0.35 + 0.65 * shade;
            #else
            float shade = 1.0;
            #endif
            // Weighted so that a surface square to the sun in the default light ends up near its own colour, not burnt out.
            vec3 lit = base.rgb * (ambient * 0.6 + lightColor * diffuse * 0.8 + glow);
            #ifdef SPECULAR
            vec3 h = normalize(l + normalize(viewPosition - fragPosition));
            float specular = pow(max(dot(n, h), 0.0), 8.0 + 88.0 * gloss) * gloss * 0.45 * shade * step(0.0, ndl);
            lit += lightColor * specular;
            #endif
            finalColor = vec4(lit, base.a);
        }
        """;
}
