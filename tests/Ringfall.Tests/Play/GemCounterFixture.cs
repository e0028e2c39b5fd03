using Ringfall.Core;
using Ringfall.Play;
using Ringfall.Tests.Windows;
using Ringfall.World;

namespace Ringfall.Tests.Play;

/// <summary>The game canvas with a game manager in a chosen state and the gem counter made.</summary>
internal sealed class GemCounterFixture : IDisposable
{
    public GemCounterFixture(GameState? state = null, ArenaType mode = ArenaType.StageMode)
    {
        Canvas = new GameCanvas();
        // Only its state is wanted here.
        Game = GameCanvas.StoppedManager();

        // Entering a state places the counter, which makes it: a test that makes it itself names no state.
        if (state is { } entered)
        {
            Game.CurrentGameState = entered;
        }

        TQ_ArenaManage.Manage.CurrentArenaType = mode;
    }

    public GameCanvas Canvas { get; }

    public TQ_GameManage Game { get; }

    public TQ_GemManage Gems => TQ_GemManage.Instance;

    public int Balance => Canvas.User._gem;

    public void Dispose() => Canvas.Dispose();
}
