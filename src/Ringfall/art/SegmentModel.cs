using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Meshes;
using Ringfall.Engine.Scene;
using Ringfall.Resources.Materials;
using Ringfall.World;
using static Ringfall.Art.SceneChildren;

namespace Ringfall.Art;

/// <summary>
/// Builds the segment templates: a bevelled ring sector "model" of the model's arc (a hair short,
/// so neighbours show a seam), a solid "meshCollider" of the full arc tagged "Terrace", and for
/// special pieces that can turn deadly a slightly larger hidden overlay "model1".
/// </summary>
public static class SegmentModel
{
    public const float InnerRadius = 0.45f;
    public const float OuterRadius = 1.15f;

    /// <summary>The pole is slimmer than the pieces' solid inner edge; their look reaches in to meet it.</summary>
    public const float PoleRadius = 0.3f;

    /// <summary>Thickness at scale 1; the segments stand at half height, as tall as a floor's ring.</summary>
    public const float Thickness = 2f * TerraceModels.RingHeight;

    private const float Seam = 0.6f;

    public static GameObject Build(TerraceType type, int model)
    {
        var arc = TerraceModels.ArcDegrees(model);
        var root = new GameObject($"TQ_{type}_{model}");
        root.AddComponent<TQ_Terrace>();
        var look = Child(root, TQ_Terrace.ModelChild);
        Render(look, Sector(arc, PoleRadius, OuterRadius, Thickness), Look(type, model));
        if (type == TerraceType.Special && model <= 3)
        {
            var overlay = Child(root, TQ_Terrace.ChangeModelChild);
            Render(overlay, Sector(arc, PoleRadius - 0.01f, OuterRadius + 0.015f, Thickness + 0.04f, overlap: Seam / 2f), Look(TerraceType.Obstacle, model));
            overlay.SetActive(false);
        }

        var shape = Child(root, TQ_Terrace.ColliderChild);
        shape.Tag = TQ_Terrace.TerraceTag;
        var collider = shape.AddComponent<SectorCollider>();
        collider.InnerRadius = InnerRadius;
        collider.OuterRadius = OuterRadius;
        collider.Height = Thickness;
        collider.Sweep = arc;
        return root;
    }

    // The overlay reaches past the piece's ends so none of the piece shows round it.
    private static Mesh Sector(float arc, float inner, float outer, float thickness, float overlap = 0f) =>
        RingSectorMesh.Create(new RingSectorShape(inner, outer, thickness, (Seam / 2f) - overlap, arc - Seam + (2f * overlap), 0.05f, ArcStepDegrees: 4f, BevelSegments: 2));

    // What a piece shows before a floor gives it the scheme's material; the anchor model keeps its own pearl.
    private static Material Look(TerraceType type, int model)
    {
        if (model == 4)
        {
            return new Material(new Color(0.91f, 0.93f, 0.98f)) { Name = "TQ_anchor", Emission = new Color(0.06f, 0.07f, 0.1f) };
        }

        return TerraceMaterials.Create(type switch
        {
            TerraceType.Obstacle => "TQ_obstacle0",
            TerraceType.Special => "TQ_special",
            _ => "TQ_security0",
        })!;
    }
}
