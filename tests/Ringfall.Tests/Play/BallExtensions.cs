using Ringfall.Engine.Scene;
using Ringfall.Play;

namespace Ringfall.Tests.Play;

internal static class BallExtensions
{
    /// <summary>The ball's effect child of that name.</summary>
    public static GameObject transform(this TQ_BallManage ball, string child) => ball.Transform.Find(child)!.GameObject;
}
