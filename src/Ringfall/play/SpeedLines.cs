using System.Numerics;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Play;

/// <summary>Streaks rushing up past the camera while shown; the children are the streaks.</summary>
public sealed class SpeedLines : Component
{
    public float Speed { get; set; } = 14f;

    /// <summary>Half the height of the band the streaks run through.</summary>
    public float Span { get; set; } = 3f;

    protected override void OnEnable()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var line = Transform.GetChild(i);
            line.LocalPosition = line.LocalPosition with { Y = GameRandom.Range(-Span, Span) };
        }
    }

    protected override void Update()
    {
        var step = Speed * Time.DeltaTime;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var line = Transform.GetChild(i);
            var p = line.LocalPosition;
            p.Y += step * (0.8f + (0.1f * (i % 4)));
            if (p.Y > Span)
            {
                p.Y -= 2f * Span;
            }

            line.LocalPosition = p;
        }
    }
}
