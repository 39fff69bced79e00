using Raylib_cs;
using Sunstand.Engine.Core;

namespace Sunstand.Desktop.Rendering;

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

    /// <summary>
    /// The same lighting for many parts in one draw: each instance's model matrix arrives as an
    /// attribute, and its colour rides in the matrix's bottom row (always 0, 0, 0 for the affine
    /// matrices parts have).
    /// </summary>
    public const string InstancedVertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        in mat4 instanceTransform;
        uniform mat4 mvp;
        out vec3 fragNormal;
        out vec4 fragColour;
        void main()
        {
            mat4 model = instanceTransform;
            fragColour = vec4(model[0].w, model[1].w, model[2].w, 1.0);
            model[0].w = 0.0;
            model[1].w = 0.0;
            model[2].w = 0.0;
            model[3].w = 1.0;
            // Parts are scaled, then turned: dividing by the squared axis scales gives the inverse-transpose
            // without a matrix inverse per vertex (software GL runs vertex shaders on the CPU).
            mat3 m = mat3(model);
            vec3 scale2 = vec3(dot(m[0], m[0]), dot(m[1], m[1]), dot(m[2], m[2]));
            fragNormal = normalize(m * (vertexNormal / scale2));
            gl_Position = mvp * model * vec4(vertexPosition, 1.0);
        }
        """;

    public const string InstancedFragment = """
        #version 330
        in vec3 fragNormal;
        in vec4 fragColour;
        uniform vec3 lightDirection;
        uniform vec3 lightColour;
        uniform vec3 ambientColour;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float diffuse = clamp((dot(n, -lightDirection) + 0.25) / 1.25, 0.0, 1.0);
            finalColor = vec4(fragColour.rgb * (ambientColour + (lightColour * diffuse)), 1.0);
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

    /// <summary>
    /// One pass of a separable Gaussian along <c>direction</c> (one texel): the centre texel, then
    /// <c>tapCount</c> bilinear taps on each side, each at its offset in texels with its weight
    /// (both worked out once on the CPU, see <c>DepthBlurPass.TapPairs</c>).
    /// </summary>
    public static readonly string BlurFragment = $$"""
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec2 direction;
        uniform float centreWeight;
        uniform vec2 taps[{{DepthBlurPass.MaxTapPairs}}];
        uniform int tapCount;
        out vec4 finalColor;
        void main()
        {
            vec4 sum = texture(texture0, fragTexCoord) * centreWeight;
            for (int k = 0; k < tapCount; k++)
            {
                vec2 step = direction * taps[k].x;
                sum += (texture(texture0, fragTexCoord + step) + texture(texture0, fragTexCoord - step)) * taps[k].y;
            }
            finalColor = sum * fragColor;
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
