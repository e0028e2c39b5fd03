/*
 * Supplies the half-second clip that the resource catalog finds by its attribute once the test
 * assembly is registered.
 */
using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;

namespace Ringfall.Engine.Tests.Animations;

public sealed class PopClip
{
    [Resource("Test/Pop")]
    public static AnimationClip Build() => new AnimationClip("Test/Pop")
        .Scale(string.Empty, new(0f, Vector3.Zero), new(0.5f, Vector3.One, Ease.OutBack))
        .Event(0.5f, "AtEnd");
}
