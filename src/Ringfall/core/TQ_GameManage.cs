using Ringfall.Data;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Logging;
using Ringfall.Engine.Routines;
using Ringfall.Engine.Scene;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Screens;
using Ringfall.World;

namespace Ringfall.Core;

/// <summary>
/// The entry of the game's own logic and the owner of the coarse game state: start-up and login,
/// the state changes, the start of a run and the play flow inside it, and the saving of the profile.
/// </summary>
public sealed partial class TQ_GameManage : SingleClass<TQ_GameManage>
{
    public TQ_HallUIManage? hallManage;
    public TQ_BattleUIManage? battleManage;
    public TQ_BallManage? ballManage;
    public TQ_CameraManage? cameraManage;
    private LanguageSwitch? _languageManage;
    private int _playScore;

    /// <summary>World height of the ball when the opening free fall ended; floors are placed from it.</summary>
    public float ballFallingPosY;
    private GameState _currentGameState;

    /// <summary>Revives used in the current run.</summary>
    public int isAlreadyRiseAgain;

    /// <summary>Real time since start when the run began.</summary>
    public float enterArenaTime;

    /// <summary>Gems earned by combos in the current run.</summary>
    public int gemCount;
    private GameObject? Storeshowobj;
    private Dictionary<int, LevelDropData>? _checkpointDropDic;
    private readonly RepeatedRoutine slowMotion;

    /// <summary>Real time since start when the login completed.</summary>
    public static float firstStarGame
    {
        get => Engine.World.Current.GetStatic<FirstStart>(typeof(FirstStart))?.Seconds ?? 0f;
        private set => Engine.World.Current.SetStatic(typeof(FirstStart), new FirstStart(value));
    }

    /// <summary>The device's system language; tests and the command line set their own.</summary>
    public Func<SystemLanguage> DeviceLanguage { get; set; } = () => DeviceLocale.Detect().Language;

    public bool IsRewardVideoAdLoaded => ADManager.Manage.IsRewardVideoAdLoaded;

    /// <summary>Whether the key-value store has the no-ads key; writing any value stores it.</summary>
    public bool isNoAds
    {
        get => Engine.World.Current.Store.HasKey("NoAsd");
        set => Engine.World.Current.Store.SetInt("NoAsd", 1);
    }

    public LanguageSwitch languageManage => _languageManage ??= GetComponent<LanguageSwitch>() ?? AddComponent<LanguageSwitch>();

    private static EventManage Events => EventManage.Manage;

    private static TQ_User User => TQ_User.Mange;

    protected override void Awake()
    {
        base.Awake();
        MakeLevelEndCallbacks();
        CloudConfig.Manage.init();
    }

    protected override void Start()
    {
        Log.Enabled = false;
        var settings = GameSettings.Current;
        AnalyticsSDK.SDK.init(settings.analyticsAppKey, settings.analyticsChannel);
        ADManager.Manage.init();
        var events = Events;
        events.AddEventListener(EventKey.GameEnterArena, onEnterArena);
        events.AddEventListener(EventKey.GameArenaBePromoted, onArenaBePromoted);
        events.AddEventListener(EventKey.GameContinue, gameToContinue);
        events.AddEventListener(EventKey.GameClearing, gameOver);
        events.AddEventListener(EventKey.ReturnToTheHall, onReturnToTheHall);
        events.AddEventListener(EventKey.PlayFreeFallEnd, onPlayFreeFallEnd);
        events.AddEventListener(EventKey.PlayDie, onPlayerDie);
        events.AddEventListener(EventKey.PlayStateChange, onPlayStateChange);
        events.AddEventListener(EventKey.ThroughCheckPoint, upDateScore);
        events.AddEventListener(EventKey.UpdataStoreState, UpdataStoreState);
        DataManage.Manage.ensureForeverTables();

        // The desktop host logs in inside the call, so the device language is applied first: the
        // language the login applies must be the one that stays.
        SetLanguageStart();
        var connect = NativeConnect.Connect;
        connect.callLogin(string.Empty, onLoginSuccess, onChange);
        connect.addListener("Exit", onQuitGame);
    }

    private void onEnterArena(object? obj)
    {
        TQ_ImpactEffectManage.Manage.Deleteall();
        ArenaInit(obj);
    }

    private sealed record FirstStart(float Seconds);
}
