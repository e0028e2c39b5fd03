using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.Clips;

/// <summary>The ball squashes as it leaves a segment and springs back round.</summary>
public sealed class BallBounce
{
    public const string Name = "BallBounce";

    [Resource(Name)]
    public static AnimationClip Build() => new AnimationClip(Name)
        .Scale("balls", new(0f, new Vector3(1.25f, 0.7f, 1.25f)), new(0.22f, Vector3.One, Ease.OutBack));
}
