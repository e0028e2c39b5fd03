/*
 * Dresses the ball in the chosen skin, trail and imprint. Models and trails are loaded on first
 * use, kept by id and afterwards only shown or hidden. setBallSkin is the main path: it switches
 * the model, stores the choice, reads the skin's data row, recolours the effects and then
 * reapplies trail and imprint. One trail object per id is shared by the skins, so it has to move
 * to the new model's holder on each change.
 */
using System.Globalization;
using Ringfall.Data;
using Ringfall.Engine;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Play;

/// <summary>The skin model, trail and imprint the ball wears.</summary>
public sealed partial class TQ_BallManage
{
    public const string SkinPath = "Ball/Modle/TQ_Ball_";
    public const string TrailPath = "Ball/TrailModle/TQ_tw";

    private readonly Dictionary<int, TQ_Ball> ballDic = [];
    private readonly Dictionary<int, GameObject> balltrailDic = [];
    private TQ_Ball? ball;
    private ItemData? balldata;
    private GameObject? trailgo;
    private Transform? Ballcontent;

    public TQ_Ball? Ball => ball;

    public ItemData? BallData => balldata;

    public GameObject? Trail => trailgo;

    public void setBallSkin(object? obj)
    {
        // Event listeners receive a boxed int; null or another type throws here.
        var k = (int)obj!;
        foreach (var model in ballDic.Values)
        {
            model.GameObject.SetActive(false);
        }

        if (!ballDic.ContainsKey(k))
        {
            var template = Assets.Load<GameObject>(SkinPath + k.ToString(CultureInfo.InvariantCulture));
            // A failed load returns before the current ball, the stored skin or the tints are
            // changed.
            if (template == null)
            {
                return;
            }

            ballDic[k] = Lifetime.Instantiate(template, ballParent, false).GetComponent<TQ_Ball>()!;
        }

        ball = ballDic[k];
        ball.tailSetActive(false);
        ball.GameObject.SetActive(true);
        // Must be found before setBallTrailing runs, which hangs the trail under it. It is null
        // for a model without a holder.
        Ballcontent = ball.Transform.Find(TQ_Ball.TrailHolderPath);
        var user = TQ_User.Mange;
        user._useSkin = k;
        // Skin ids are offset by 3000 from the table rows: skin 3005 reads row 5. Without a row,
        // energy releases no skill.
        balldata = DataManage.Manage.getTable<ItemData>()?.getData(user._useSkin - 3000);
        TintEffects(ball.Colour);
        setBallTrailing(user._useTrailings);
        SetImpactEffect(user._useImprints);
    }

    /// <summary>The smash-ready flames and halo burn in the ball's own colour, and a broken ball bursts in it.</summary>
    private void TintEffects(Color body)
    {
        effquan.Transform.Find("flames")?.GameObject.GetComponent<ParticleSystem>()?.StartColor = body;
        if (effquan.Transform.Find("halo")?.GameObject.GetComponent<MeshRenderer>()?.Material is { } halo)
        {
            // Keeps the halo's own alpha, so only its hue follows the skin.
            halo.Color = body.WithAlpha(halo.Color.A);
            halo.Emission = body;
        }

        broken.Transform.Find("sparks")?.GameObject.GetComponent<ParticleSystem>()?.StartColor = body;
        // Shards alternate between the body colour and a tone 45% of the way to white.
        var shade = Color.Lerp(body, Color.White, 0.45f);
        for (var i = 0; i < broken.Transform.ChildCount; i++)
        {
            if (broken.Transform.GetChild(i).GameObject.GetComponent<MeshRenderer>()?.Material is { } piece)
            {
                piece.Color = i % 2 == 0 ? body : shade;
                piece.Emission = Color.Lerp(Color.Black, body, 0.25f);
            }
        }
    }

    public void setBallTrailing(object? obj)
    {
        var k = (int)obj!;
        if (Ballcontent != null)
        {
            foreach (var child in Ballcontent.Children)
            {
                child.GameObject.SetActive(false);
            }
        }

        // Trails used earlier may hang under another skin's holder, out of reach of the loop
        // above.
        foreach (var trail in balltrailDic.Values)
        {
            trail.SetActive(false);
        }

        if (!balltrailDic.ContainsKey(k))
        {
            var template = Assets.Load<GameObject>(TrailPath + k.ToString(CultureInfo.InvariantCulture));
            if (template == null)
            {
                return;
            }

            balltrailDic[k] = Lifetime.Instantiate(template);
        }

        trailgo = balltrailDic[k];
        if (Ballcontent != null)
        {
            // Also brings a trail already in use over from the previous skin's model.
            trailgo.Transform.SetParent(Ballcontent, false);
        }

        trailgo.SetActive(true);
    }

    public void SetImpactEffect(object? obj) => TQ_User.Mange._useImprints = (int)obj!;
}
