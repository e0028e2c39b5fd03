using System.Globalization;
using Ringfall.Art;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Resources.GameWorld.All;

namespace Ringfall.Resources.Ball;

/// <summary>
/// The store's pictures of the ball's goods, drawn from the same looks as their 3D art when first
/// loaded: skins under "Ball/Sprite/TQ_Ball_", trails under "Ball/TrailSprite/TQ_TW" and imprints
/// under "Ball/Imprint/TQ_Imprint_", each followed by the good's id. Any other path, or an id
/// without a look, has no sprite.
/// </summary>
public static class BallSprites
{
    public const string SkinPrefix = "Ball/Sprite/TQ_Ball_";
    public const string TrailPrefix = "Ball/TrailSprite/TQ_TW";
    public const string ImprintPrefix = "Ball/Imprint/TQ_Imprint_";

    public static Sprite? Create(string path) =>
        Draw(path, SkinPrefix, SkinLooks.ById, SkinIcon.Draw)
        ?? Draw(path, TrailPrefix, TrailLooks.ById, TrailIcon.Draw)
        ?? Draw(path, ImprintPrefix, ImprintLooks.ById, ImprintIcon.Draw);

    private static Sprite? Draw<T>(string path, string prefix, IReadOnlyDictionary<int, T> looks, Func<T, Image> draw)
    {
        if (!path.StartsWith(prefix, StringComparison.Ordinal))
        {
            return null;
        }

        // Only the id as the game writes it: "TQ_Ball_03001" names nothing.
        var digits = path[prefix.Length..];
        return int.TryParse(digits, NumberStyles.None, CultureInfo.InvariantCulture, out var id)
            && id.ToString(CultureInfo.InvariantCulture) == digits
            && looks.TryGetValue(id, out var look)
                ? new Sprite(path, draw(look), SpriteBorder.None)
                : null;
    }
}
