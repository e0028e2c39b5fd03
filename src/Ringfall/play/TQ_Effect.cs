using Ringfall.Engine;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Play;

/// <summary>An imprint left by a bounce: fades out over two seconds of game time, then goes back to the pool.</summary>
public sealed class TQ_Effect : Component
{
    private const float FadePerSecond = 0.5f;

    private Material? met;
    private float Colorvalue_A = 1f;
    private int _type;
    private int _id;
    private bool IsCut;
    private Color color;

    /// <summary>The pool key: which effect this is.</summary>
    public int Type => _type;

    /// <summary>Instance number, unique among live imprints.</summary>
    public int Id => _id;

    public float Alpha => Colorvalue_A;

    /// <summary>The imprint's own material (one per imprint, so each fades by itself).</summary>
    public Material? Material => met;

    public void Setdata(int type, int resid, Color colorvalue)
    {
        _type = type;
        _id = resid;
        TakeMaterial();
        color = colorvalue;
        Colorvalue_A = color.A;
        IsCut = false;
    }

    protected override void Start() => TakeMaterial();

    protected override void Update()
    {
        if (Colorvalue_A > 0f && !IsCut)
        {
            Colorvalue_A -= Time.DeltaTime * FadePerSecond;
            if (met != null)
            {
                met.Color = color.WithAlpha(Colorvalue_A);
            }

            return;
        }

        GiveBack();
    }

    // Hidden with its segment before it faded: back to the pool now, or it would be lost to it for good.
    protected override void OnDisable() => GiveBack();

    private void GiveBack()
    {
        if (IsCut)
        {
            return;
        }

        IsCut = true;
        TQ_ImpactEffectManage.Manage.RecoveryObj(GameObject);
    }

    private void TakeMaterial()
    {
        if (met != null)
        {
            return;
        }

        var renderer = GetComponent<MeshRenderer>();
        if (renderer?.Material is { } shared)
        {
            met = new Material(shared.Color) { Name = shared.Name, Transparent = true, Unlit = shared.Unlit, Emission = shared.Emission };
            renderer.Material = met;
        }
    }
}
