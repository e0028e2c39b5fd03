using System.Numerics;
using Raylib_cs;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>
/// The lit surface shader on the GPU, its uniform locations and a raylib material that uses it; the
/// plain one is for surfaces without a picture.
/// </summary>
internal sealed class LitShader : IDisposable
{
    private readonly int lightDirection;
    private readonly int lightColor;
    private readonly int ambientColor;
    private readonly int viewPosition;
    private readonly int emission;
    private readonly int unlit;
    private readonly int fogColor;
    private readonly int fogRange;
    // What the shader program holds now, so runs of like surfaces set nothing.
    private Vector3 lastGlow;
    private float lastUnlit;

    public LitShader(bool plain = false)
    {
        Shader = plain
            ? ShaderPrograms.Load("plain lit", LitShaderSource.Vertex, LitShaderSource.PlainFragment)
            : ShaderPrograms.Load("lit", LitShaderSource.Vertex, LitShaderSource.Fragment);
        lightDirection = Raylib.GetShaderLocation(Shader, "lightDirection");
        lightColor = Raylib.GetShaderLocation(Shader, "lightColor");
        ambientColor = Raylib.GetShaderLocation(Shader, "ambientColor");
        viewPosition = Raylib.GetShaderLocation(Shader, "viewPosition");
        emission = Raylib.GetShaderLocation(Shader, "emission");
        unlit = Raylib.GetShaderLocation(Shader, "unlit");
        fogColor = Raylib.GetShaderLocation(Shader, "fogColor");
        fogRange = Raylib.GetShaderLocation(Shader, "fogRange");
        var material = Raylib.LoadMaterialDefault();
        material.Shader = Shader;
        Material = material;
        unsafe
        {
            BlankTexture = material.Maps[(int)MaterialMapIndex.Albedo].Texture;
        }
    }

    public Shader Shader { get; }

    /// <summary>The one raylib material every draw goes through; its colour and texture are set per draw.</summary>
    public Raylib_cs.Material Material { get; }

    /// <summary>raylib's one white pixel, for surfaces without a texture.</summary>
    public Texture2D BlankTexture { get; }

    public void SetFrame(Vector3 toward, Vector3 light, Vector3 ambient, Vector3 eye, Vector3 fog, Vector2 fogNearFar)
    {
        Raylib.SetShaderValue(Shader, lightDirection, toward, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, lightColor, light, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, ambientColor, ambient, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, viewPosition, eye, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogColor, fog, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(Shader, fogRange, fogNearFar, ShaderUniformDataType.Vec2);
        SetEmission(Vector3.Zero);
        SetUnlit(0f);
    }

    /// <summary>Sets a surface's glow and lighting; a value the program already holds is not sent again.</summary>
    public void SetSurface(Vector3 glow, bool isUnlit)
    {
        if (glow != lastGlow)
        {
            SetEmission(glow);
        }

        var flag = isUnlit ? 1f : 0f;
        if (flag != lastUnlit)
        {
            SetUnlit(flag);
        }
    }

    private void SetEmission(Vector3 glow)
    {
        Raylib.SetShaderValue(Shader, emission, glow, ShaderUniformDataType.Vec3);
        lastGlow = glow;
    }

    private void SetUnlit(float flag)
    {
        Raylib.SetShaderValue(Shader, unlit, flag, ShaderUniformDataType.Float);
        lastUnlit = flag;
    }

    public unsafe void Dispose()
    {
        // The material's maps belong to raylib; the shader is unloaded on its own.
        Raylib.MemFree(Material.Maps);
        Raylib.UnloadShader(Shader);
    }
}
