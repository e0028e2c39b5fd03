using Ringfall.Art;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;

namespace Ringfall.Resources.Ball;

/// <summary>
/// The ball's goods in 3D, each family followed by the good's id: skins under "Ball/Modle/TQ_Ball_",
/// trails under "Ball/TrailModle/TQ_tw" and imprints under "Ball/ImprintTex/TQ_Imprint_", one for
/// every look. Their store pictures are <see cref="BallSprites"/>.
/// </summary>
public static class BallModels
{
    public static IEnumerable<string> SkinIds => BallSprites.SkinIds;

    public static IEnumerable<string> TrailIds => BallSprites.TrailIds;

    public static IEnumerable<string> ImprintIds => BallSprites.ImprintIds;

    [Resource(TQ_BallManage.SkinPath + "{id}", Keys = nameof(SkinIds))]
    public static GameObject? Skin(string id) => IdKey.TryParse(id, SkinLooks.ById, out var n, out _) ? BallSkinModel.Build(n) : null;

    [Resource(TQ_BallManage.TrailPath + "{id}", Keys = nameof(TrailIds))]
    public static GameObject? Trail(string id) => IdKey.TryParse(id, TrailLooks.ById, out var n, out _) ? TrailModel.Build(n) : null;

    [Resource(TQ_ImpactEffectManage.ImprintPath + "{id}", Keys = nameof(ImprintIds))]
    public static GameObject? Imprint(string id) => IdKey.TryParse(id, ImprintLooks.ById, out var n, out _) ? ImprintModel.Build(n) : null;
}
