using System.Globalization;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.BackMat;

/// <summary>
/// The backdrop materials "BackMat/Material1…6", one per colour scheme after the first: a soft,
/// see-through wash of the scheme's own deep hue laid over the dark sky.
/// </summary>
public static class BackdropMaterials
{
    public const string Folder = "BackMat/Material";

    private static readonly string[] Washes = ["70401A", "1A5A70", "4A1A3A", "1A5A28", "2A2050", "6A5A10"];

    public static IEnumerable<string> Numbers => IdKey.Of(Enumerable.Range(1, Washes.Length));

    /// <summary>The backdrop of the colour scheme <paramref name="number"/> (1…6), or null for any other number.</summary>
    [Resource(Folder + "{number}", Keys = nameof(Numbers))]
    public static Material? Create(string number) =>
        int.TryParse(number, NumberStyles.None, CultureInfo.InvariantCulture, out var index) && index >= 1 && index <= Washes.Length
            ? ModelParts.Unlit(Folder + number, ModelParts.Hex(Washes[index - 1] + "FF").WithAlpha(0.32f))
            : null;
}
