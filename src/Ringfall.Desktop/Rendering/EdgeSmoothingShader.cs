using Raylib_cs;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Rendering;

/// <summary>
/// Smooths the stair-steps along the edges of a finished picture in one pass. Where the brightness of a pixel and
/// its four neighbours spans enough contrast, the pixel is averaged with samples taken along the edge (the edge's
/// direction comes from the corner neighbours); flat areas and fine texture are left alone. It costs one look at
/// nine samples a pixel, a fraction of drawing every triangle at four samples a pixel, which is what multisampling
/// costs a software-drawn window.
/// </summary>
internal sealed class EdgeSmoothingShader : IDisposable
{
    private const string Body = """
        float brightness(vec3 c) { return dot(c, vec3(0.299, 0.587, 0.114)); }

        vec3 smoothed(vec2 uv)
        {
            vec3 middle = SAMPLE(uv).rgb;
            float m = brightness(middle);
            float n = brightness(SAMPLE(uv + vec2(0.0, -texel.y)).rgb);
            float s = brightness(SAMPLE(uv + vec2(0.0, texel.y)).rgb);
            float e = brightness(SAMPLE(uv + vec2(texel.x, 0.0)).rgb);
            float w = brightness(SAMPLE(uv + vec2(-texel.x, 0.0)).rgb);
            float low = min(m, min(min(n, s), min(e, w)));
            float high = max(m, max(max(n, s), max(e, w)));
            if (high - low < max(0.03, high * 0.12))
            {
                return middle;
            }

            float nw = brightness(SAMPLE(uv + vec2(-texel.x, -texel.y)).rgb);
            float ne = brightness(SAMPLE(uv + vec2(texel.x, -texel.y)).rgb);
            float sw = brightness(SAMPLE(uv + vec2(-texel.x, texel.y)).rgb);
            float se = brightness(SAMPLE(uv + vec2(texel.x, texel.y)).rgb);
            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float damp = max((nw + ne + sw + se) * 0.03125, 0.0078125);
            float scale = 1.0 / (min(abs(along.x), abs(along.y)) + damp);
            along = clamp(along * scale, vec2(-6.0), vec2(6.0)) * texel;
            vec3 near = 0.5 * (SAMPLE(uv - along * 0.1667).rgb + SAMPLE(uv + along * 0.1667).rgb);
            vec3 far = 0.5 * near + 0.25 * (SAMPLE(uv - along * 0.5).rgb + SAMPLE(uv + along * 0.5).rgb);
            float f = brightness(far);
            return (f < low || f > high) ? near : far;
        }
        """;

    private const string Fragment330 = "#version 330\nin vec2 fragTexCoord;\nout vec4 finalColor;\nuniform sampler2D texture0;\nuniform vec2 texel;\n"
        + "#define SAMPLE(p) texture(texture0, p)\n" + Body
        + "\nvoid main() { finalColor = vec4(smoothed(fragTexCoord), 1.0); }\n";

    private const string Fragment100 = "#version 100\nprecision mediump float;\nvarying vec2 fragTexCoord;\nuniform sampler2D texture0;\nuniform vec2 texel;\n"
        + "#define SAMPLE(p) texture2D(texture0, p)\n" + Body
        + "\nvoid main() { gl_FragColor = vec4(smoothed(fragTexCoord), 1.0); }\n";

    private readonly int texelLocation;

    public EdgeSmoothingShader()
    {
        Shader = Raylib.LoadShaderFromMemory(null, Fragment330);
        if (!IsUsable)
        {
            Shader = Raylib.LoadShaderFromMemory(null, Fragment100);
        }

        if (!IsUsable)
        {
            Log.Warning("Edge smoothing shader did not build; edges are drawn without smoothing.");
        }

        texelLocation = Raylib.GetShaderLocation(Shader, "texel");
    }

    public Shader Shader { get; }

    public bool IsUsable => Shader.Id != 0 && Shader.Id != Rlgl.GetShaderIdDefault();

    /// <summary>Tells the shader the size of one pixel of the picture it reads, in texture coordinates.</summary>
    public void SetPictureSize(int width, int height) =>
        Raylib.SetShaderValue(Shader, texelLocation, new System.Numerics.Vector2(1f / width, 1f / height), ShaderUniformDataType.Vec2);

    public void Dispose()
    {
        if (IsUsable)
        {
            Raylib.UnloadShader(Shader);
        }
    }
}
