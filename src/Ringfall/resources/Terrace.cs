/*
 * Serves the floor segments by name, with one naming rule behind both the key list and the lookup.
 * Pieces pairs each kind with each model number, and Build walks the same pairs until a name
 * matches.
 */
using System.Globalization;
using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.World;

namespace Ringfall.Resources;

/// <summary>The segments a floor is made of, "Terrace/TQ_" and the kind and model: Security_0…4, Obstacle_0…4, Special_0…4.</summary>
public static class Terrace
{
    private static readonly TerraceType[] Kinds = [TerraceType.Security, TerraceType.Obstacle, TerraceType.Special];

    public static IEnumerable<string> Pieces =>
        Kinds.SelectMany(kind => Enumerable.Range(0, TQ_TerraceManage.ModelCount).Select(model => Piece(kind, model)));

    [Resource(TQ_TerraceManage.PiecePath + "{piece}", Keys = nameof(Pieces))]
    public static GameObject? Build(string piece)
    {
        foreach (var kind in Kinds)
        {
            for (var model = 0; model < TQ_TerraceManage.ModelCount; model++)
            {
                // Names are compared whole and case-sensitively, not parsed: "Security_0" matches,
                // "security_0" and "Security_00" end in null.
                if (piece == Piece(kind, model))
                {
                    return SegmentModel.Build(kind, model);
                }
            }
        }

        return null;
    }

    /// <summary>
    /// The enum member's name becomes part of the resource key, so renaming a TerraceType member
    /// changes the paths.
    /// </summary>
    private static string Piece(TerraceType kind, int model) => $"{kind}_{model.ToString(CultureInfo.InvariantCulture)}";
}
