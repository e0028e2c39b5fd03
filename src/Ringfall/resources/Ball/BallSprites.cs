using Ringfall.Art;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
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

    public static IEnumerable<string> SkinIds => IdKey.Of(SkinLooks.ById.Keys);

    public static IEnumerable<string> TrailIds => IdKey.Of(TrailLooks.ById.Keys);

    public static IEnumerable<string> ImprintIds => IdKey.Of(ImprintLooks.ById.Keys);

    [Resource(SkinPrefix + "{id}", Keys = nameof(SkinIds))]
    public static Sprite? Skin(string id) => Draw(SkinPrefix, id, SkinLooks.ById, SkinIcon.Draw);

    [Resource(TrailPrefix + "{id}", Keys = nameof(TrailIds))]
    public static Sprite? Trail(string id) => Draw(TrailPrefix, id, TrailLooks.ById, TrailIcon.Draw);

    [Resource(ImprintPrefix + "{id}", Keys = nameof(ImprintIds))]
    public static Sprite? Imprint(string id) => Draw(ImprintPrefix, id, ImprintLooks.ById, ImprintIcon.Draw);

    private static Sprite? Draw<T>(string prefix, string id, IReadOnlyDictionary<int, T> looks, Func<T, Image> draw) =>
        IdKey.TryParse(id, looks, out _, out var look) ? new Sprite(prefix + id, draw(look), SpriteBorder.None) : null;
}
