using Raylib_cs;
using Ringfall.Engine.Logging;

namespace Ringfall.Engine.Desktop.Rendering;

/// <summary>Compiles a shader from GLSL written for both desktop GL 3.3 and GL ES 2, the modern form first.</summary>
internal static class ShaderPrograms
{
    /// <summary>The compiled program, or raylib's default one (with a warning) when neither form compiles.</summary>
    public static Shader Load(string name, Func<bool, string> vertex, Func<bool, string> fragment)
    {
        var modern = Rlgl.GetVersion() is GlVersion.OpenGl33 or GlVersion.OpenGl43;
        var shader = Raylib.LoadShaderFromMemory(vertex(modern), fragment(modern));
        if (!Compiled(shader) && modern)
        {
            Log.Warning($"{name} shader: GLSL 330 did not compile, trying GLSL 100");
            Raylib.UnloadShader(shader);
            shader = Raylib.LoadShaderFromMemory(vertex(false), fragment(false));
        }

        if (!Compiled(shader))
        {
            Log.Warning($"{name} shader: no version compiled; surfaces are drawn unlit");
        }

        return shader;
    }

    private static bool Compiled(Shader shader) => shader.Id != 0 && shader.Id != Rlgl.GetShaderIdDefault();
}
