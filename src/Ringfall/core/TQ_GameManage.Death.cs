using System.Numerics;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.World;

namespace Ringfall.Core;

/// <summary>The ball's death, the revive offer and the continue after a revive.</summary>
public sealed partial class TQ_GameManage
{
    /// <summary>Revives a run may use.</summary>
    public const int MaxRevives = 3;

    /// <summary>The ball died on floor <paramref name="obj"/>: offer a revive while any is left, else end the run.</summary>
    public void onPlayerDie(object? obj)
    {
        CurrentGameState = GameState.Stop;
        battleManage?.hideMain();
        var buildid = (obj as TQ_Building)?.buildid ?? 0;
        var user = User;
        var endless = TQ_ArenaManage.Manage.CurrentArenaType == ArenaType.EndlessMode;
        if (endless)
        {
            GA_Ctrl.EndlessBrickpass(buildid);
            GA_Ctrl.EndlessDie();
            user.DailyEndlessNum += 1;
        }
        else
        {
            GA_Ctrl.StageBrickpass(user._arenaLevel, buildid);
            GA_Ctrl.ClearanceNum(user._arenaLevel, "False");
        }

        if (isAlreadyRiseAgain >= MaxRevives)
        {
            if (endless)
            {
                TimeManage.Manage.SetTime(string.Empty);
            }

            Events.InvokeEvent(EventKey.GameClearing, null);
            return;
        }

        battleManage?.doRiseAgain();
    }

    /// <summary>A revive: the floor of death turns safe and still, and the ball plays on from it.</summary>
    public void gameToContinue(object? obj)
    {
        TQ_GemManage.Instance.setGemActive(true, GemRectDir.LeftTop, false);
        var arena = TQ_ArenaManage.Manage;
        arena.onContinue();
        if (ballManage != null)
        {
            var position = ballManage.Transform.Position;
            ballManage.Transform.Position = new Vector3(position.X, arena.getContinuePoint, 0f);
        }

        CurrentGameState = GameState.InGame;
        ballManage?.Restartbuff();
        cameraManage?.setOffsetY(2f, true);
        var user = User;
        user.RiseAgainCount += 1;
        user._gameIntervalNum = 0;
        isAlreadyRiseAgain += 1;
    }

    /// <summary>No revive taken: the game-over state runs the end of the run.</summary>
    public void gameOver(object? obj) => CurrentGameState = GameState.GameOver;
}
