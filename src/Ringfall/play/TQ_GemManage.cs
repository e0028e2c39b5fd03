using System.Numerics;

namespace Ringfall.Play;

/// <summary>
/// Stand-in for the gem counter until it is built: takes the ball's run-gem credits and changes nothing.
/// </summary>
public sealed class TQ_GemManage
{
    private static readonly TQ_GemManage Shared = new();

    public static TQ_GemManage Instance => Shared;

    public void onGemChange(int changeValue, Vector2 startPos, int _gemtype)
    {
    }
}
