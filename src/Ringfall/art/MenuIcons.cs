/*
 * Draws each menu icon as a tree of unions, intersections and cuts, then renders it to a sprite
 * under the given name. Coordinates lie on a square of about 100 units with y growing downward.
 * The order of the steps matters: a cut bites only into what has been joined before it, so parts
 * that must stay whole are added afterwards.
 */
using System.Numerics;
using Ringfall.Engine.Rendering.Drawing;
using Ringfall.Engine.Rendering.Sprites;
using static Ringfall.Art.IconArt;

namespace Ringfall.Art;

/// <summary>Icons of the menus: settings gear, store bag, trophy, gift, back and home.</summary>
public static class MenuIcons
{
    public static Sprite Settings(string name)
    {
        var centre = At(50f, 50f);
        var outline = new List<Vector2>();
        const int teeth = 8;
        for (var i = 0; i < teeth; i++)
        {
            // Teeth are 45° apart. Each runs from 33 at ±17° to 43 at ±9°, which leaves 45 - 34 =
            // 11° of valley between neighbours.
            var middle = i * 360f / teeth;
            outline.Add(centre + (Polygon.Heading(middle - 17f) * 33f));
            outline.Add(centre + (Polygon.Heading(middle - 9f) * 43f));
            outline.Add(centre + (Polygon.Heading(middle + 9f) * 43f));
            outline.Add(centre + (Polygon.Heading(middle + 17f) * 33f));
        }

        var gear = new Inflate(new Polygon([.. outline]), 2.5f);
        // Cut after the inflation, so the hole keeps its radius of 13.
        return Render(name, new Subtract(gear, new Circle(centre, 13f)));
    }

    public static Sprite Store(string name)
    {
        var body = Rounded(6f, At(20f, 38f), At(80f, 38f), At(86f, 88f), At(14f, 88f));
        // Centred on the bag's top edge with radius 15, so its ends meet the bag at x = 35 and 65,
        // right above the eyelets.
        var handle = new Arc(At(50f, 38f), 15f, 7f, 90f, 90f);
        var eyelets = new Union(new Circle(At(35f, 50f), 4f), new Circle(At(65f, 50f), 4f));
        return Render(name, new Subtract(new Union(body, handle), eyelets));
    }

    public static Sprite Achieve(string name)
    {
        // The circle spans y from -2 to 50, and the box slices it at 12 to give the cup a flat
        // brim.
        var cup = new Intersect(new Circle(At(50f, 24f), 26f), Box(24f, 12f, 76f, 60f));
        var handles = new Union(new Arc(At(26f, 28f), 11f, 6.5f, 180f, 75f), new Arc(At(74f, 28f), 11f, 6.5f, 0f, 75f));
        var stem = Box(45f, 46f, 55f, 68f);
        var plinth = new Union(Box(34f, 64f, 66f, 73f, 3f), Box(26f, 77f, 74f, 88f, 4f));
        var trophy = new Union(cup, handles, stem, plinth);
        return Render(name, new Subtract(trophy, Polygon.Star(At(50f, 29f), 10f, 4.2f, 5)));
    }

    public static Sprite Gift(string name)
    {
        var lid = Box(12f, 34f, 88f, 50f, 4f);
        var box = Box(18f, 53f, 82f, 90f, 4f);
        var bow = new Union(
            Rounded(3f, At(50f, 30f), At(28f, 13f), At(25f, 31f)),
            Rounded(3f, At(50f, 30f), At(72f, 13f), At(75f, 31f)),
            new Circle(At(50f, 29f), 6f));
        // The two slits leave a ribbon from x = 43 to 57. They start at y = 30, within the bow,
        // which is therefore joined after the cut.
        var ribbonEdges = new Union(Box(40f, 30f, 43f, 92f), Box(57f, 30f, 60f, 92f));
        return Render(name, new Union(new Subtract(new Union(lid, box), ribbonEdges), bow));
    }

    public static Sprite Back(string name)
    {
        // A half circle bulging right, whose ends at y = 52 ± 22 meet the two shafts at 30 and 74.
        var turn = new Arc(At(54f, 52f), 22f, 11f, 0f, 90f);
        var shaft = new Capsule(At(54f, 74f), At(30f, 74f), 11f);
        var topShaft = new Capsule(At(54f, 30f), At(40f, 30f), 11f);
        var head = Rounded(3f, At(12f, 30f), At(42f, 9f), At(42f, 51f));
        return Render(name, new Union(turn, shaft, topShaft, head));
    }

    public static Sprite Home(string name)
    {
        var roof = Rounded(4f, At(50f, 10f), At(92f, 50f), At(8f, 50f));
        var walls = Box(22f, 42f, 78f, 90f, 5f);
        var chimney = Box(66f, 16f, 77f, 40f, 2f);
        var house = new Union(roof, walls, chimney);
        // Two strips beside the walls, which trim anything of the roof between y = 50 and 55 there
        // and spare the walls.
        var eaves = new Subtract(Box(0f, 50f, 100f, 55f), Box(22f, 0f, 78f, 100f));
        // Runs past the walls' bottom at 90, so the doorway is open below and its lower rounded
        // corners fall outside the house.
        var door = Box(42f, 64f, 58f, 100f, 4f);
        return Render(name, new Subtract(new Subtract(house, eaves), door));
    }
}
