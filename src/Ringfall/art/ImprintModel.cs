/*
 * Turns an imprint id into a flat coloured mesh on its own game object. Build looks up the shape
 * for the id, and Create picks that shape's recipe and adds its pieces to one SplatMeshBuilder,
 * which becomes a single mesh at the end. The recipes combine a few primitives: fans round a
 * centre, a ring band, a filled outline and tapering strokes. Fan and Annulus take lengths already
 * multiplied by Radius, while Polygon's outline and Stroke's points and widths are in units of
 * Radius and are scaled inside.
 */
using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;

namespace Ringfall.Art;

/// <summary>
/// Builds the flat splat shapes of the imprints, lying in the x–z plane and facing up, about
/// <see cref="Radius"/> in radius before the imprint's own small scale. The rim is a little fainter
/// than the middle so a splat reads soft.
/// </summary>
public static class ImprintModel
{
    /// <summary>
    /// A nominal size, not a bound: the last Splash drop sits at 1.24 with a radius of 0.09, so it
    /// reaches 1.33 × 9 = 11.97.
    /// </summary>
    public const float Radius = 9f;

    /// <summary>
    /// How far the splat floats above its object: imprints are placed 0.08 above the segment's
    /// middle at a scale of 0.02, and this lifts them onto the top face of the segment.
    /// </summary>
    public const float Lift = 6f;
    /// <summary>
    /// One step is 360 / 48 = 7.5°. The eleven-wave ripple of Splash gets about 4.4 samples per
    /// wave, so fewer steps would blur it.
    /// </summary>
    private const int Steps = 48;
    private static readonly Color Middle = Color.White;
    private static readonly Color Rim = Color.White.WithAlpha(0.7f);

    public static GameObject Build(int id)
    {
        var name = $"TQ_Imprint_{id}";
        var root = new GameObject(name);
        SceneChildren.Render(root, Create(ImprintLooks.ById[id]), ModelParts.Unlit(name, Color.White));
        return root;
    }

    public static Mesh Create(ImprintShape shape)
    {
        var b = new SplatMeshBuilder(Lift);
        switch (shape)
        {
            case ImprintShape.Ring:
                Annulus(b, Vector2.Zero, Radius * 0.62f, Radius);
                break;
            case ImprintShape.Dot:
                Fan(b, Vector2.Zero, _ => Radius * 0.72f);
                // This drop's centre is about 0.996 from the middle, so its near edge at 0.836
                // stays clear of the dot's 0.72.
                Fan(b, new Vector2(Radius * 0.95f, Radius * 0.3f), _ => Radius * 0.16f);
                Fan(b, new Vector2(-Radius * 0.6f, -Radius * 0.85f), _ => Radius * 0.12f);
                break;
            case ImprintShape.Star:
                // |cos 2.5a| peaks every 72°, giving five points: 1.0 at 0° and 0.45 at 36°. The
                // cube narrows the points.
                Fan(b, Vector2.Zero, a => Radius * (0.45f + (0.55f * MathF.Pow(MathF.Abs(MathF.Cos(a * 2.5f)), 3f))));
                break;
            case ImprintShape.Heart:
                Heart(b);
                break;
            case ImprintShape.Paw:
                Fan(b, new Vector2(0f, -Radius * 0.25f), a => Radius * (0.5f + (0.06f * MathF.Sin(a * 2f))));
                for (var i = 0; i < 4; i++)
                {
                    // Four toes at about 45°, 75°, 105° and 135°, so they sit evenly about the +y
                    // axis of the shape.
                    var a = (0.25f + (i * 0.167f)) * MathF.PI;
                    Fan(b, new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius * 0.72f, _ => Radius * 0.2f);
                }

                break;
            case ImprintShape.Flower:
                // |cos 3a| peaks every 60°, giving six petals.
                Fan(b, Vector2.Zero, a => Radius * (0.45f + (0.55f * MathF.Abs(MathF.Cos(a * 3f)))));
                break;
            case ImprintShape.Splash:
                // The sixth power makes nine narrow spikes, 40° apart, and the sin 11a term makes
                // them uneven.
                Fan(b, Vector2.Zero, a => Radius * (0.62f + (0.22f * MathF.Pow(MathF.Abs(MathF.Sin(a * 4.5f)), 6f)) + (0.08f * MathF.Sin(a * 11f))));
                for (var i = 0; i < 6; i++)
                {
                    // Six drops 1.1 radians apart end at 5.5, short of a full turn of 6.28, so
                    // none lands on the first.
                    var a = i * 1.1f;
                    Fan(b, new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius * (1f + (0.12f * (i % 3))), _ => Radius * (0.06f + (0.03f * (i % 2))));
                }

                break;
            case ImprintShape.Crown:
                Polygon(b, new Vector2(0f, -0.1f) * Radius, [new(-1f, -0.6f), new(1f, -0.6f), new(1f, 0.65f), new(0.5f, 0.1f), new(0f, 0.85f), new(-0.5f, 0.1f), new(-1f, 0.65f)]);
                break;
            case ImprintShape.Crack:
                for (var i = 0; i < 7; i++)
                {
                    var a = (i * 0.9f) + (0.2f * (i % 3));
                    var dir = new Vector2(MathF.Cos(a), MathF.Sin(a));
                    // Even cracks kink to one side and odd ones to the other, as the factor is -1
                    // or +1.
                    var bend = new Vector2(-dir.Y, dir.X) * (0.12f * ((i % 2) * 2 - 1));
                    Stroke(b, [Vector2.Zero, (dir * 0.5f) + bend, dir * (0.8f + (0.2f * (i % 2)))], 0.16f, 0.02f);
                }

                // Covers the blunt starts of the seven strokes, which all begin at the centre.
                Fan(b, Vector2.Zero, _ => Radius * 0.22f);
                break;
            case ImprintShape.Bolt:
                Stroke(b, [new(0.35f, 1f), new(-0.25f, 0.15f), new(0.25f, 0.05f), new(-0.35f, -1f)], 0.3f, 0.1f);
                break;
            case ImprintShape.Galaxy:
                Fan(b, Vector2.Zero, _ => Radius * 0.22f);
                for (var arm = 0; arm < 2; arm++)
                {
                    for (var i = 1; i <= 9; i++)
                    {
                        var t = i / 9f;
                        // The second arm starts half a turn on. Each winds 3.6 radians outward
                        // while its discs shrink, from overlapping near the hub to separate dots
                        // at the end.
                        var a = (arm * MathF.PI) + (t * 3.6f);
                        Fan(b, new Vector2(MathF.Cos(a), MathF.Sin(a)) * Radius * (0.2f + (0.8f * t)), _ => Radius * (0.16f - (0.1f * t)));
                    }
                }

                break;
            case ImprintShape.Dragon:
                for (var i = -1; i <= 1; i++)
                {
                    var x = i * 0.42f;
                    // Each slash widens from 0.05 to 0.2, and the outer two lean away from the
                    // middle one.
                    Stroke(b, [new(x - 0.25f, -0.95f), new(x + 0.05f, -0.1f), new(x + (0.1f * i), 0.95f)], 0.05f, 0.2f);
                }

                break;
        }

        return b.ToMesh();
    }

    /// <summary>A shape seen from its centre: the radius at each angle.</summary>
    private static void Fan(SplatMeshBuilder b, Vector2 centre, Func<float, float> radius)
    {
        var middle = Vertex(b, centre, Middle);
        var first = -1;
        var previous = -1;
        // The angle stops one step short of a full turn, so the radius function must give the same
        // value at 0 and 2π or the outline jumps at the closing triangle.
        for (var i = 0; i < Steps; i++)
        {
            var a = i * MathF.Tau / Steps;
            var rim = Vertex(b, centre + (Direction(a) * radius(a)), Rim);
            if (previous >= 0)
            {
                b.Triangle(middle, previous, rim);
            }
            else
            {
                first = rim;
            }

            previous = rim;
        }

        b.Triangle(middle, previous, first);
    }

    private static void Annulus(SplatMeshBuilder b, Vector2 centre, float inner, float outer)
    {
        // Indices count from here, so the band can join a builder that already holds vertices.
        // Inner points fall on even offsets and outer points on odd ones.
        var start = b.VertexCount;
        for (var i = 0; i < Steps; i++)
        {
            var d = Direction(i * MathF.Tau / Steps);
            Vertex(b, centre + (d * inner), Rim);
            Vertex(b, centre + (d * outer), Rim);
        }

        for (var i = 0; i < Steps; i++)
        {
            var a = start + (2 * i);
            // The remainder joins the last pair to the first: for i = 47, n is start again.
            var n = start + (2 * ((i + 1) % Steps));
            b.Triangle(a, a + 1, n + 1);
            b.Triangle(a, n + 1, n);
        }
    }

    /// <summary>A closed outline (units of <see cref="Radius"/>) filled from a point inside it.</summary>
    private static void Polygon(SplatMeshBuilder b, Vector2 centre, Vector2[] outline)
    {
        // The centre arrives already scaled, unlike the outline.
        var middle = Vertex(b, centre, Middle);
        var first = Vertex(b, outline[0] * Radius, Rim);
        var previous = first;
        for (var i = 1; i <= outline.Length; i++)
        {
            // The extra last pass reuses the first corner, so seven corners give seven triangles
            // and no duplicate vertex.
            var current = i == outline.Length ? first : Vertex(b, outline[i] * Radius, Rim);
            b.Triangle(middle, previous, current);
            previous = current;
        }
    }

    private static void Heart(SplatMeshBuilder b)
    {
        var outline = new Vector2[Steps];
        for (var i = 0; i < Steps; i++)
        {
            var t = i * MathF.Tau / Steps;
            var x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            var y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            // Raw x spans ±16 and the lowest y is -17, so the shift and division keep the heart
            // within one unit: its tip lands at -15 / 17 ≈ -0.88.
            outline[i] = new Vector2(x, y + 2f) / 17f;
        }

        Polygon(b, Vector2.Zero, outline);
    }

    /// <summary>A line through <paramref name="points"/> (units of <see cref="Radius"/>) that thins from one width to the other.</summary>
    private static void Stroke(SplatMeshBuilder b, Vector2[] points, float startWidth, float endWidth)
    {
        var left = new int[points.Length];
        var right = new int[points.Length];
        for (var i = 0; i < points.Length; i++)
        {
            // Inner points take the direction between both neighbours, and the clamped indices
            // leave the ends with their one neighbour. Those two points must differ, or there is
            // no direction to normalize.
            var along = points[Math.Min(i + 1, points.Length - 1)] - points[Math.Max(i - 1, 0)];
            var side = Vector2.Normalize(new Vector2(-along.Y, along.X));
            // Needs at least two points, as one would divide by zero. Bolt's four points get
            // widths 0.3, 0.233, 0.167 and 0.1.
            var width = startWidth + ((endWidth - startWidth) * (i / (points.Length - 1f)));
            left[i] = Vertex(b, (points[i] + (side * width * 0.5f)) * Radius, Middle);
            right[i] = Vertex(b, (points[i] - (side * width * 0.5f)) * Radius, Rim);
        }

        for (var i = 0; i + 1 < points.Length; i++)
        {
            b.Triangle(left[i], right[i], right[i + 1]);
            b.Triangle(left[i], right[i + 1], left[i + 1]);
        }
    }

    // Angle 0 along +x, growing toward −z, as rotations about +y turn.
    private static Vector2 Direction(float a) => new(MathF.Cos(a), MathF.Sin(a));

    private static int Vertex(SplatMeshBuilder b, Vector2 p, Color color) => b.Vertex(p, color, Radius);
}
