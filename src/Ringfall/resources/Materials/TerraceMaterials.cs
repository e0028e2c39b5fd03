using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.Materials;

/// <summary>
/// The prepared segment materials by resource path: "Materials/TQ_security0…6" and
/// "Materials/TQ_obstacle0…6" per colour scheme, and "Materials/TQ_smashed", "TQ_bottom",
/// "TQ_change" and "TQ_special". Safe pieces are a bright colour of the scheme's own (soft white,
/// cyan, green, pink, aqua, periwinkle, lime), deadly ones a vivid red three times darker than them and three times brighter than the sky,
/// special ones orange-amber, and the goal floor bright gold, so the kinds never blur.
/// </summary>
public static class TerraceMaterials
{
    public const string Folder = "Materials/";

    private static readonly string[] SecurityColors = ["F4F1FF", "8FEAFF", "8CF59E", "FFB0E0", "6CF4DC", "A0CCFF", "C6FF5C"];
    private static readonly string[] ObstacleColors = ["E5283C", "E8263C", "EE2A3A", "D42038", "EC283A", "D42038", "FF2D55"];

    /// <summary>Every material's name: a safe and a deadly one per colour scheme, then the four special ones.</summary>
    public static IEnumerable<string> Names
    {
        get
        {
            for (var i = 0; i < SecurityColors.Length; i++)
            {
                yield return $"TQ_security{i}";
                yield return $"TQ_obstacle{i}";
            }

            yield return "TQ_smashed";
            yield return "TQ_bottom";
            yield return "TQ_change";
            yield return "TQ_special";
        }
    }

    /// <summary>A new material called <paramref name="name"/> ("TQ_obstacle3"), or null when there is none.</summary>
    [Resource(Folder + "{name}", Keys = nameof(Names))]
    public static Material? Create(string name) => name switch
    {
        "TQ_smashed" => Solid(name, "EDEDF2", 0f),
        "TQ_bottom" => Solid(name, "FFC61A", 0.22f),
        "TQ_change" => Solid(name, "D6F3FF", 0.15f),
        "TQ_special" => Solid(name, "FF961A", 0.2f),
        _ => Scheme(name),
    };

    private static Material? Scheme(string name)
    {
        if (TrySchemeIndex(name, "TQ_security", out var safe))
        {
            return Solid(name, SecurityColors[safe], 0.05f);
        }

        return TrySchemeIndex(name, "TQ_obstacle", out var deadly) ? Solid(name, ObstacleColors[deadly], 0.3f) : null;
    }

    private static bool TrySchemeIndex(string name, string prefix, out int index)
    {
        index = -1;
        return name.Length == prefix.Length + 1
            && name.StartsWith(prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(prefix.Length), out index)
            && index >= 0 && index < SecurityColors.Length;
    }

    // A little of the colour's own light keeps the kinds apart on the darkest backdrops.
    private static Material Solid(string name, string hex, float glow)
    {
        var color = ColorUtils.GetColorByString(hex + "FF");
        return new Material(color)
        {
            Name = name,
            Emission = new Color(color.R * glow, color.G * glow, color.B * glow),
        };
    }
}
