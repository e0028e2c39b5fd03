using System.Numerics;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;

namespace Ringfall.Tests.Windows;

/// <summary>The test window's opening: its panel grows from nothing in 0.5 s.</summary>
public sealed class TestWindowOpen
{
    public const string Name = "Test/WindowOpen";
    public const float Length = 0.5f;

    [Resource(Name)]
    public static AnimationClip Build() => new AnimationClip(Name)
        .Scale("Panel", new(0f, Vector3.Zero), new(Length, Vector3.One));
}
