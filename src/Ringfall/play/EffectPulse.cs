using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Play;

/// <summary>Keeps an effect alive while shown: it spins about its up axis and breathes in size.</summary>
public sealed class EffectPulse : Component
{
    private float age;
    private Vector3 baseScale = Vector3.One;

    public float SpinDegrees { get; set; } = 180f;

    /// <summary>How far the size swings each way, as a fraction.</summary>
    public float Swing { get; set; } = 0.12f;

    public float Rate { get; set; } = 6f;

    /// <summary>Grows from nothing to full size and beyond over each period instead of breathing (a shock wave).</summary>
    public bool Expands { get; set; }

    protected override void Awake() => baseScale = Transform.LocalScale;

    protected override void OnEnable() => age = 0f;

    protected override void Update()
    {
        age += Time.DeltaTime;
        var k = Expands ? (age * Rate) % 1f * (1f + Swing) : 1f + (Swing * MathF.Sin(age * Rate));
        Transform.LocalScale = baseScale * k;
        Transform.LocalEulerAngles = new Vector3(0f, age * SpinDegrees, 0f);
    }
}
