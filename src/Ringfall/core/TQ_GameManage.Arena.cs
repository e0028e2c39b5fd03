using System.Collections;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Rewards;
using Ringfall.Windows;
using Ringfall.World;

namespace Ringfall.Core;

/// <summary>The start of a run, its opening floors, and the store's preview stage.</summary>
public sealed partial class TQ_GameManage
{
    /// <summary>Floors a run starts with.</summary>
    public const int OpeningFloors = 5;

    public const string StorePreviewPath = "Store/ShowStorePlay";

    /// <summary>The store's preview stage, once the store has first asked for it.</summary>
    public GameObject? StorePreview => Storeshowobj;

    private static readonly object FirstBackground = 0;
    private static readonly object AnyScheme = 0;

    // Run at every level's start and every rocket: made once.
    private readonly RepeatedRoutine buildOpeningFloors;

    public TQ_GameManage()
    {
        buildOpeningFloors = RepeatedRoutine.Of(this, static _ => BuildOpeningFloors());
        slowMotion = RepeatedRoutine.Of(this, static _ => SlowMotion());
    }

    /// <summary>Starts a run; a payload of true also picks a new colour scheme. The state changes when the opening fall ends.</summary>
    public void ArenaInit(object? obj)
    {
        // Whoever starts the run (a first login, the autoplayer, a window), the hall is not drawn over it.
        hallManage?.GameObject.SetActive(false);
        var events = Events;
        events.InvokeEvent(EventKey.ChangeBackground, FirstBackground);
        if (obj is true)
        {
            events.InvokeEvent(EventKey.ChangeColormatching, AnyScheme);
        }

        TQ_GemManage.Instance.setGemActive(true, GemRectDir.LeftTop, true);
        TQ_OnlinePackageManager.Mnager.setshow(false, RectDir.Default);
        cameraManage?.setOffsetY(2f, true);
        TQ_ArenaManage.Manage.reset();

        // The first floor is built before play starts: the empty tower turns back now, or that floor
        // would swing round when play starts, under a ball that may already be in its ring.
        ResetTowerRotation();
        enterArenaTime = (float)Time.RealtimeSinceStartup;
        battleManage?.init();

        // Runs start from height 0, whatever the hall or the runs before fell: positions stay small
        // enough for the physics to stay exact.
        ballManage?.ReturnToStartHeight();
        cameraManage?.onHall();
        ballManage?.doFreeFall();
        WindowManage.Manage.clearPreviousLayer();
        if (User.GameNum == 0)
        {
            GA_Ctrl.PlayFirstHomeScreen((float)Time.RealtimeSinceStartup - firstStarGame);
            GA_Ctrl.EnterGame();
        }
    }

    /// <summary>The opening fall is over: floors are placed from here, five of them, one per physics step.</summary>
    public void onPlayFreeFallEnd(object? obj)
    {
        if (ballManage != null)
        {
            ballFallingPosY = ballManage.Transform.Position.Y;
        }

        buildOpeningFloors.Start();
        CurrentGameState = GameState.InGame;
    }

    /// <summary>1 shows the store's preview stage with the equipped items; anything else hides it.</summary>
    public void UpdataStoreState(object? obj)
    {
        if (obj is not 1)
        {
            Storeshowobj?.SetActive(false);
            return;
        }

        if (Storeshowobj == null)
        {
            var template = Assets.Load<GameObject>(StorePreviewPath);
            if (template == null)
            {
                return;
            }

            Storeshowobj = Lifetime.Instantiate(template, Transform);
        }

        var user = User;
        var events = Events;
        events.InvokeEvent(EventKey.PlayChangeShowSkin, user._useSkin);
        events.InvokeEvent(EventKey.PlayChangeShowTrailing, user._useTrailings);
        events.InvokeEvent(EventKey.PlayChangeShowPrint, user._useImprints);
        Storeshowobj.SetActive(true);
    }

    private static IEnumerator BuildOpeningFloors()
    {
        while (true)
        {
            for (var i = 0; i < OpeningFloors; i++)
            {
                EventManage.Manage.InvokeEvent(EventKey.CreateCheckPoint, null);
                yield return WaitForFixedUpdate.Instance;
            }

            yield return Routine.EndOfPass;
        }
    }
}
