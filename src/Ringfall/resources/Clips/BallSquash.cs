using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;

namespace Ringfall.Resources.Clips;

/// <summary>A ring that splashes out under the ball where it lands and is gone again.</summary>
public sealed class BallSquash
{
    public const string Name = "BallSquash";

    [Resource(Name)]
    public static AnimationClip Build() => new AnimationClip(Name)
        .Scale(string.Empty, new(0f, new Vector3(0.6f, 1f, 0.6f)), new(0.25f, new Vector3(1.6f, 1f, 1.6f), Ease.Out), new(0.26f, Vector3.Zero));
}
