namespace Ringfall.Engine.Resources;

/// <summary>Resources of the current world by slash path.</summary>
public static partial class Resources
{
    /// <summary>The text asset at <paramref name="path"/>, or null (logged) when missing.</summary>
    public static string? LoadText(string path) => World.Current.Text.Load(path);
}
