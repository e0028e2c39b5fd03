using System.Numerics;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// The shader for surfaces without a picture lying wholly past the end of the fog, where the lit
/// shader's answer is the fog colour whatever the light: the same pixels for a fraction of the work.
/// </summary>
internal sealed class FogShader : IDisposable
{
    private readonly int fogColor;

    public FogShader()
    {
        Shader = ShaderPrograms.Load("fog", LitShaderSource.Vertex, LitShaderSource.FoggedFragment);
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
    }

    public Shader Shader { get; }

    /// <summary>The raylib material the fogged draws go through; its colour and texture are set per draw.</summary>
    public Raylib_cs.Material Material { get; }

    public void SetFrame(Vector3 fog) => Raylib.SetShaderValue(Shader, fogColor, fog, ShaderUniformDataType.Vec3);

    public unsafe void Dispose()
    {
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
