namespace Ringfall.Desktop.Rendering;

/// <summary>
/// The lighting shader: wrapped Lambert from one directional light over an ambient color, a soft Blinn highlight
/// and a faint rim, so the rings read as rounded plastic. GLSL 330, and GLSL 100 for older drivers.
/// </summary>
internal static class ShaderSources
{
    /// <summary>
    /// The wrap lets light reach past the edge: a dot of -0.3 gives 0, 0 gives about 0.23 and 1
    /// gives 1. The normal is normalised again because interpolation between vertices shortens it.
    /// Reads the uniforms, so it must be joined after them.
    /// </summary>
    private const string Lighting = """
        vec3 shade(vec4 base, vec3 normal, vec3 position, out float glint)
        {
            vec3 n = normalize(normal);
            vec3 l = normalize(-lightDirection);
            vec3 v = normalize(viewPosition - position);
            float wrapped = max((dot(n, l) + 0.3) / 1.3, 0.0);
            float facing = max(dot(n, v), 0.0);
            vec3 h = normalize(l + v);
            float highlight = pow(max(dot(n, h), 0.0), 40.0) * 0.35;
            float rim = pow(1.0 - facing, 3.0) * 0.22;
            glint = highlight + rim * 0.5;
            return base.rgb * (ambientColor + lightColor * wrapped) + lightColor * highlight + (ambientColor + lightColor) * 0.5 * rim;
        }
        """;

    /// <summary>
    /// The names texture0 and colDiffuse are ones raylib binds by itself; the other uniforms must
    /// be set by the calling code under exactly these names.
    /// </summary>
    private const string Uniforms = """
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        uniform vec3 ambientColor;
        uniform vec3 lightColor;
        uniform vec3 lightDirection;
        uniform vec3 viewPosition;
        uniform float unlit;
        """;

    // One vertex shader for both versions: only the words for a vertex's inputs and outputs differ.
    private const string VertexBody = """
        VERTEX_IN vec3 vertexPosition;
        VERTEX_IN vec2 vertexTexCoord;
        VERTEX_IN vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matModel;
        uniform mat4 matNormal;
        VERTEX_OUT vec3 fragPosition;
        VERTEX_OUT vec2 fragTexCoord;
        VERTEX_OUT vec3 fragNormal;
        void main()
        {
            fragPosition = vec3(matModel * vec4(vertexPosition, 1.0));
            fragTexCoord = vertexTexCoord;
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    public const string Vertex330 = "#version 330\n#define VERTEX_IN in\n#define VERTEX_OUT out\n" + VertexBody;

    public const string Vertex100 = "#version 100\n#define VERTEX_IN attribute\n#define VERTEX_OUT varying\n" + VertexBody;

    // One fragment shader for both versions: the words for its inputs, texture reads and output differ.
    private const string FragmentBody = """
        FRAGMENT_IN vec3 fragPosition;
        FRAGMENT_IN vec2 fragTexCoord;
        FRAGMENT_IN vec3 fragNormal;
        """ + "\n" + Uniforms + "\n" + Lighting + """

        void main()
        {
            vec4 base = SAMPLE(texture0, fragTexCoord) * colDiffuse;
            if (unlit > 0.5)
            {
                FRAGMENT_OUT = base;
                return;
            }

            float glint;
            vec3 color = shade(base, fragNormal, fragPosition, glint);
            FRAGMENT_OUT = vec4(color, clamp(base.a + glint * (1.0 - base.a), 0.0, 1.0));
        }
        """;

    public const string Fragment330 =
        "#version 330\n#define FRAGMENT_IN in\n#define SAMPLE texture\n#define FRAGMENT_OUT finalColor\nout vec4 finalColor;\n" + FragmentBody;

    public const string Fragment100 =
        "#version 100\nprecision mediump float;\n#define FRAGMENT_IN varying\n#define SAMPLE texture2D\n#define FRAGMENT_OUT gl_FragColor\n" + FragmentBody;
}
