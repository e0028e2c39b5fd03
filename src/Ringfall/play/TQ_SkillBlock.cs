using System.Numerics;
using Ringfall.Data;
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Play;

/// <summary>A skill block standing on a floor: its visual spins, its label faces the camera.</summary>
public sealed class TQ_SkillBlock : SkillPropBase
{
    /// <summary>Skill types run from 1 (rocket) to this (double).</summary>
    public const int Types = TQ_BallManage.SkillDouble;

    private int bufftime;
    private float egurl;
    private Transform? carematrs;
    private GameObject? eff;
    private GameObject? buffmod;

    /// <summary>Buff length in whole seconds.</summary>
    public int Bufftime => bufftime;

    public override void init()
    {
        eff = Transform.GetChild(0).GameObject;
        buffmod = Transform.GetChild(1).GameObject;
        carematrs = Camera.Main?.Transform;
    }

    public void setdata(SkillPropData data)
    {
        init();
        bufftime = data.Skillbufftime / 1000;
        type = data.type;
    }

    protected override void Update()
    {
        egurl += Time.DeltaTime * 100f;
        if (eff != null)
        {
            eff.Transform.LocalEulerAngles = new Vector3(0f, egurl, 0f);
        }

        if (carematrs != null && buffmod != null)
        {
            buffmod.Transform.LookAt(carematrs.Position);
        }
    }
}
