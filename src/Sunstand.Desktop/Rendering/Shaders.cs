using Raylib_cs;
using Sunstand.Engine;

namespace Sunstand.Desktop;

/// <summary>The renderer's GLSL 330 programs, kept as source next to the code that feeds them.</summary>
internal static class Shaders
{
    /// <summary>Primitives: one directional light plus ambient, wrapped a little so shaded sides stay soft and readable.</summary>
    public const string LitVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string LitFragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        uniform vec3 lightDirection;
        uniform vec3 lightColour;
        uniform vec3 ambientColour;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float facing = dot(n, -lightDirection);
            // Wrapped diffuse: the terminator moves past 90 degrees, so forms stay round, never black.
            float diffuse = clamp((facing + 0.25) / 1.25, 0.0, 1.0);
            vec3 light = ambientColour + (lightColour * diffuse);
            finalColor = vec4(colDiffuse.rgb * light, colDiffuse.a);
        }
        """;

    /// <summary>What raylib's own 2D drawing feeds a shader: position, texture coordinate, colour.</summary>
    public const string TexturedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>A separable Gaussian: one pass along <c>direction</c> (one texel), sigma in texels.</summary>
    public const string BlurFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 direction;
        uniform float sigma;
        out vec4 finalColor;
        void main()
        {
            int radius = int(ceil(sigma * 2.5));
            float total = 0.0;
            vec4 sum = vec4(0.0);
            for (int i = -32; i <= 32; i++)
            {
                if (i < -radius || i > radius) continue;
                float w = exp(-float(i * i) / (2.0 * sigma * sigma));
                sum += texture(texture0, fragTexCoord + direction * float(i)) * w;
                total += w;
            }
            finalColor = (sum / total) * fragColor;
        }
        """;

    /// <summary>
    /// Loads a program and checks it really linked: a failed link silently falls back to the
    /// default shader, which would hide the problem.
    /// </summary>
    public static Shader? Load(string vertex, string fragment, string what)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault() || !Raylib.IsShaderValid(shader))
        {
            EngineLog.Warning($"The {what} shader did not compile; that effect is drawn without it.");
            return null;
        }
        return shader;
    }
}
