using System.Globalization;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;

namespace Ringfall.Resources.BackMat;

/// <summary>
/// The backdrop materials "BackMat/Material1…6", one per colour scheme after the first: a soft,
/// see-through wash of the scheme's own hue laid over the background colour.
/// </summary>
public static class BackdropMaterials
{
    public const string Folder = "BackMat/Material";

    private static readonly string[] Washes = ["FFB36B", "7CE0FF", "FF8FD0", "9CFFB0", "B79CFF", "FFE27A"];

    public static IEnumerable<string> Paths => Enumerable.Range(1, Washes.Length).Select(i => Folder + i.ToString(CultureInfo.InvariantCulture));

    public static bool TryCreate(string path, out Material material)
    {
        material = null!;
        if (!path.StartsWith(Folder, StringComparison.Ordinal)
            || !int.TryParse(path.AsSpan(Folder.Length), NumberStyles.None, CultureInfo.InvariantCulture, out var index)
            || index < 1 || index > Washes.Length)
        {
            return false;
        }

        material = ModelParts.Unlit(path, ModelParts.Hex(Washes[index - 1] + "FF").WithAlpha(0.32f));
        return true;
    }
}
