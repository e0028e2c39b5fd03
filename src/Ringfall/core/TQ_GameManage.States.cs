/*
 * Runs the entry actions of a game state from the setter of CurrentGameState, which the login,
 * opening fall, death, revive, promotion and return flows assign. The actions switch the hall,
 * battle, ball and camera objects, skipping any that are null. Entering play sets the rotation
 * flag and stopping clears it, so a death followed by a revive passes through both.
 */
using System.Numerics;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.World;

namespace Ringfall.Core;

/// <summary>What each game state does when it is entered.</summary>
public sealed partial class TQ_GameManage
{
    /// <summary>
    /// Setting a state runs its actions first and stores it last; every setting, also of the state
    /// already in force, ends with a banner request.
    /// </summary>
    public GameState CurrentGameState
    {
        get => _currentGameState;
        set
        {
            // A value outside the four cases, such as 0, runs no entry action but is still stored.
            switch (value)
            {
                case GameState.InHall:
                    EnterHall();
                    break;
                case GameState.InGame:
                    EnterGame();
                    break;
                case GameState.Stop:
                    EnterStop();
                    break;
                case GameState.GameOver:
                    // Assigning GameOver twice would count a second game, because onClearing
                    // raises the game counters on every call.
                    onClearing();
                    ShowBalance();
                    break;
            }

            _currentGameState = value;
            ADManager.Manage.ShowBannerAd();
        }
    }

    public void doGameStop() => CurrentGameState = GameState.Stop;

    private static void ShowBalance() => TQ_GemManage.Instance.setGemActive(true, GemRectDir.RightTop, false);

    private void EnterHall()
    {
        cameraManage?.setOffsetY(1f, false);
        TQ_ArenaManage.Manage.clearingSurvive();
        battleManage?.GameObject.SetActive(false);
        hallManage?.init();
        ballManage?.onHall();
        cameraManage?.onHall();
        ShowBalance();
    }

    private void EnterGame()
    {
        battleManage?.showMask(false);
        battleManage?.showMain();
        hallManage?.GameObject.SetActive(false);
        // A revive also enters here, with the tower turned by play; at a run's start ArenaInit has
        // already turned it back.
        ResetTowerRotation();

        ballManage?.reset();
        var rotate = TQ_RotateManage.Interface;
        if (rotate != null)
        {
            rotate.X = 0f;
            rotate.isCanRotate = true;
        }

        // The flag is cleared on the first entry, so a revive within that same first run hides the
        // guidance.
        if (User.isFirstLogin)
        {
            battleManage?.showGuidance();
            User.isFirstLogin = false;
        }
        else
        {
            battleManage?.hideGuidance();
        }
    }

    private static void ResetTowerRotation()
    {
        var tower = TQ_ArenaManage.Manage.AllBuilding;
        if (tower != null)
        {
            tower.Transform.LocalRotation = Quaternion.Identity;
        }
    }

    private void EnterStop()
    {
        var rotate = TQ_RotateManage.Interface;
        if (rotate != null)
        {
            rotate.isCanRotate = false;
            rotate.X = 0f;
        }

        ShowBalance();
        battleManage?.showMask(true);
    }
}
