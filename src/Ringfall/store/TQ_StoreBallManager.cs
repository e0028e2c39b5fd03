using System.Globalization;
using System.Numerics;
using Ringfall.Art;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Windows;

namespace Ringfall.Store;

/// <summary>
/// The store's preview ball: it bounces on its platform wearing the skin, trail and imprint the
/// player looks at. Each skin and trail model is made once and then only shown or hidden; models
/// and imprints take the preview's layer, so only the preview's camera sees them. The platform's
/// top is level with the stage's origin (this object's parent).
/// </summary>
public sealed class TQ_StoreBallManager : Component, ITriggerEnterHandler
{
    public const string ModelHolderPath = "balls";
    public const float BounceSpeed = 6.5f;
    public const float HitDrop = 0.1f;
    public const float ImprintScale = 0.04f;
    public const float TrailShowDelay = 0.5f;

    /// <summary>How far above the platform's top the imprint lies, so the two never fight for the same pixels.</summary>
    public const float ImprintLift = 0.004f;

    private readonly Dictionary<int, TQ_Ball> ballDic = [];
    private readonly Dictionary<int, GameObject> balltrailDic = [];
    private Rigidbody rb = null!;
    private Animation? anim;
    private TQ_Ball? ball;
    private GameObject? trailgo;
    private readonly int hiteffecttype = TQ_BallManage.ImprintEffectId;
    private Vector3 hitpoint;
    private Transform? ballcontent;
    private Transform? effparrent;
    private int trailindex;

    public TQ_Ball? Ball => ball;

    public GameObject? Trail => trailgo;

    /// <summary>Skin models made so far.</summary>
    public int SkinModels => ballDic.Count;

    public int TrailModels => balltrailDic.Count;

    public Vector3 LastHitPoint => hitpoint;

    public void setBallSkin(object? obj)
    {
        var skin = (int)obj!;
        TQ_ImpactEffectManage.Manage.SkinID = skin;
        foreach (var model in ballDic.Values)
        {
            model.GameObject.SetActive(false);
        }

        if (!ballDic.TryGetValue(skin, out var shown))
        {
            var template = Assets.Load<GameObject>(TQ_BallManage.SkinPath + skin.ToString(CultureInfo.InvariantCulture));
            if (template == null)
            {
                return;
            }

            var go = Lifetime.Instantiate(template, Transform.Find(ModelHolderPath) ?? Transform, false);
            go.SetLayerInChildren(GameObject.Layer);
            shown = go.GetComponent<TQ_Ball>()!;
            ballDic[skin] = shown;
        }

        ball = shown;
        ball.tailSetActive(false);
        ball.GameObject.SetActive(true);
        ballcontent = ball.Transform.Find(TQ_Ball.TrailHolderPath);
        setBallTrailing(trailindex);
    }

    public void setBallTrailing(object? obj)
    {
        trailindex = (int)obj!;
        if (ballcontent != null)
        {
            foreach (var child in ballcontent.Children)
            {
                child.GameObject.SetActive(false);
            }
        }

        foreach (var trail in balltrailDic.Values)
        {
            trail.SetActive(false);
        }

        if (!balltrailDic.TryGetValue(trailindex, out var shown))
        {
            var template = Assets.Load<GameObject>(TQ_BallManage.TrailPath + trailindex.ToString(CultureInfo.InvariantCulture));
            if (template == null)
            {
                return;
            }

            shown = Lifetime.Instantiate(template);
            shown.SetActive(false);
            shown.SetLayerInChildren(GameObject.Layer);
            balltrailDic[trailindex] = shown;
        }

        trailgo = shown;
        trailgo.Transform.SetParent(ballcontent, false);
        Invoke(nameof(InvkeShow), TrailShowDelay);
    }

    public void SetImpactEffect(object? obj) => TQ_ImpactEffectManage.Manage.PrintID = (int)obj!;

    /// <summary>Shows the trail current now: a later change of trail is what shows, whichever call scheduled this.</summary>
    public void InvkeShow() => trailgo?.SetActive(true);

    public void OnTriggerEnter(Collider other)
    {
        // Back onto the platform first: a step can carry the ball into it, and the imprint would hide inside.
        effparrent ??= Transform.Parent;
        if (effparrent != null)
        {
            Transform.Position = Transform.Position with { Y = effparrent.Position.Y + HitDrop + ImprintLift };
        }

        hitpoint = Transform.Position - new Vector3(0f, HitDrop, 0f);
        ShowImpactEffect(hitpoint);
        rb.Velocity = Transform.Up * BounceSpeed;
        anim?.Play();
        SoundManager.Manage.playEffectById(SoundClip.Hit);
    }

    public void ShowImpactEffect(Vector3 vec)
    {
        ball?.playBottomAnim();
        effparrent ??= Transform.Parent;
        if (effparrent == null)
        {
            return;
        }

        var imprint = TQ_ImpactEffectManage.Manage.payEffect(hiteffecttype, TQ_ImpactEffectManage.Preview, vec, effparrent);
        if (imprint == null)
        {
            return;
        }

        // The splat floats above its own origin (to sit on a segment's top in play): lowered by as much, it lies at the point.
        imprint.Transform.SetParent(effparrent, true);
        imprint.Transform.Position = vec - new Vector3(0f, ImprintModel.Lift * ImprintScale, 0f);
        imprint.Transform.LocalScale = new Vector3(ImprintScale);
    }

    protected override void Awake()
    {
        anim = GetComponent<Animation>();
        rb = GetComponent<Rigidbody>()!;
        trailindex = TQ_User.Mange._useTrailings;
        var events = EventManage.Manage;
        events.AddEventListener(EventKey.PlayChangeShowSkin, setBallSkin);
        events.AddEventListener(EventKey.PlayChangeShowTrailing, setBallTrailing);
        events.AddEventListener(EventKey.PlayChangeShowPrint, SetImpactEffect);
        var user = TQ_User.Mange;
        setBallSkin(BoxedInt.Of(user._useSkin));
        setBallTrailing(BoxedInt.Of(user._useTrailings));
        SetImpactEffect(BoxedInt.Of(user._useImprints));
    }
}
