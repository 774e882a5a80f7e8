/*
 * Builds the lighting shader, looks up its uniform locations once and sends their values. SetFrame
 * sends what holds for a whole frame, and SceneRenderer calls it before MeshPass starts drawing.
 * MeshPass then calls SetUnlit for each surface, where currentUnlit filters out repeated values.
 */
using System.Numerics;
using Raylib_cs;
using Ringfall.Engine.Logging;

namespace Ringfall.Desktop.Rendering;

/// <summary>The lighting shader with its uniform locations; falls back to GLSL 100 when 330 does not compile.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly int ambientLocation;
    private readonly int lightColorLocation;
    private readonly int lightDirectionLocation;
    private readonly int viewPositionLocation;
    private readonly int unlitLocation;
    /// <summary>
    /// Holds the last value sent; -1 equals neither 0 nor 1, so after a reset the next SetUnlit is
    /// sure to send.
    /// </summary>
    private float currentUnlit = -1f;

    public LitShader()
    {
        Shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex330, ShaderSources.Fragment330);
        if (!IsUsable(Shader))
        {
            Log.Info("Lighting shader (GLSL 330) did not build; trying GLSL 100.");
            Shader = Raylib.LoadShaderFromMemory(ShaderSources.Vertex100, ShaderSources.Fragment100);
        }

        if (!IsUsable(Shader))
        {
            Log.Warning("Lighting shader did not build; surfaces are drawn flat.");
        }

        // These names must match the uniforms declared in ShaderSources. A name that is not found
        // gives -1, and setting that location has no effect.
        ambientLocation = Raylib.GetShaderLocation(Shader, "ambientColor");
        lightColorLocation = Raylib.GetShaderLocation(Shader, "lightColor");
        lightDirectionLocation = Raylib.GetShaderLocation(Shader, "lightDirection");
        viewPositionLocation = Raylib.GetShaderLocation(Shader, "viewPosition");
        unlitLocation = Raylib.GetShaderLocation(Shader, "unlit");
    }

    public Shader Shader { get; }

    public void SetFrame(Vector3 ambient, Vector3 lightColor, Vector3 lightDirection, Vector3 viewPosition)
    {
        Raylib.SetShaderValue(Shader, ambientLocation, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColorLocation, lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightDirectionLocation, lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPositionLocation, viewPosition, ShaderUniformDataType.Vec3);
        currentUnlit = -1f;
    }

    /// <summary>Forgets the unlit switch's last value, so the next <see cref="SetUnlit"/> sends it again.</summary>
    public void Forget() => currentUnlit = -1f;

    /// <summary>
    /// Calls with false, false, true after a reset send 0, nothing, then 1. The exact float
    /// comparison holds because only those two values are stored.
    /// </summary>
    public void SetUnlit(bool unlit)
    {
        float value = unlit ? 1f : 0f;
        if (value != currentUnlit)
        {
            Raylib.SetShaderValue(Shader, unlitLocation, value, ShaderUniformDataType.Float);
            currentUnlit = value;
        }
    }

    public void Dispose()
    {
        if (IsUsable(Shader))
        {
            Raylib.UnloadShader(Shader);
        }
    }

    /// <summary>
    /// raylib returns its default shader when a build fails, so a nonzero id alone proves nothing.
    /// The second test also keeps Dispose from unloading that shared shader.
    /// </summary>
    private static bool IsUsable(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
}
