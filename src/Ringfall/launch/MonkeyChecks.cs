using System.Globalization;
using Ringfall.Data;
using Ringfall.Engine.Scene;
using Ringfall.Windows;

namespace Ringfall.Launch;

/// <summary>
/// What must hold whatever the player does: gems in range, no counter below zero, no window left over
/// the screen with nothing to press, a reward or purchase window paying or charging at most once per
/// opening, and the saved profile reading back as the one in memory. Also counts each window's openings.
/// </summary>
public sealed class MonkeyChecks
{
    /// <summary>Simulated seconds a window may cover the screen with nothing pressable.</summary>
    public const double StuckSeconds = 60;

    // Windows whose one action pays or charges gems.
    private static readonly HashSet<WindowID> PayingWindows =
    [
        WindowID.TQ_GetDiamonds, WindowID.TQ_RiseAgainUI, WindowID.TQ_Turntable, WindowID.TQ_DailyBonusUI,
        WindowID.TQ_ShopItemUI, WindowID.TQ_OnlineGift, WindowID.TQ_TaskAwardUI,
    ];

    private readonly Dictionary<GameWindow, Opening> openings = [];
    private readonly List<GameWindow> found = [];
    private int lastGems = -1;
    private double stuckSince = double.NaN;
    private GameWindow? top;

    public SortedDictionary<string, int> Windows { get; } = new(StringComparer.Ordinal);

    public List<string> Violations { get; } = [];

    /// <summary>The windows that opened in the frame last looked at.</summary>
    public List<string> Opened { get; } = [];

    /// <summary>The topmost shown window in the frame last looked at, or null.</summary>
    public string? TopWindow => top == null ? null : Name(top);

    /// <summary>Looks at the game after a frame; <paramref name="pressable"/> tells whether anything can be pressed.</summary>
    public void AfterFrame(double now, bool pressable)
    {
        var user = TQ_User.Mange;
        var gems = user._gem;
        if (gems is < 0 or > 999999)
        {
            Violations.Add($"gems at {gems}");
        }

        var gemsChanged = lastGems >= 0 && gems != lastGems;
        lastGems = gems;
        var covered = WatchWindows(gemsChanged);
        if (covered && !pressable)
        {
            stuckSince = double.IsNaN(stuckSince) ? now : stuckSince;
            if (now - stuckSince > StuckSeconds)
            {
                Violations.Add($"a window covers the screen with nothing to press for {StuckSeconds} s");
                stuckSince = now;
            }
        }
        else
        {
            stuckSince = double.NaN;
        }
    }

    /// <summary>Every whole-number value of the profile is at least 0.</summary>
    public void CheckCounters()
    {
        foreach (var (key, text) in TQ_User.Mange.UserDic)
        {
            if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value) && value < 0)
            {
                Violations.Add($"profile value {key} at {value}");
            }
        }
    }

    /// <summary>Times the profile has been written.</summary>
    public int Saves { get; private set; }

    /// <summary>The profile just written, read back from the store, must be the one in memory.</summary>
    public void ProfileSaved()
    {
        Saves++;
        var stored = Engine.World.Current.Store.GetString(TQ_User.allData);
        var memory = TQ_User.Mange.UserDic;
        var pieces = stored.Split(',', StringSplitOptions.RemoveEmptyEntries);
        var same = pieces.Length == memory.Count && pieces.All(piece =>
            piece.Split('#') is [var key, var value] && memory.TryGetValue(key, out var kept) && kept == value);
        if (!same)
        {
            Violations.Add("the saved profile reads back different from the one in memory");
        }
    }

    /// <summary>
    /// Counts openings, and each gem change against the topmost shown window (the one the player acted in);
    /// answers whether a window is shown in the window layer.
    /// </summary>
    private bool WatchWindows(bool gemsChanged)
    {
        Opened.Clear();
        top = null;
        var layer = WindowManage.Manage.wParent;
        if (layer == null)
        {
            return false;
        }

        found.Clear();
        layer.GetComponentsInChildren(includeInactive: true, results: found);
        foreach (var window in found)
        {
            var shown = window.GameObject.ActiveInHierarchy;
            ref var opening = ref System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrAddDefault(openings, window, out _);
            // A window closed and shown again between two looks is a new opening too.
            if (shown && (!opening.Shown || window.Openings != opening.Seen))
            {
                var name = Name(window);
                Windows[name] = Windows.GetValueOrDefault(name) + 1;
                Opened.Add(name);
                opening.GemChanges = 0;
            }

            opening.Shown = shown;
            opening.Seen = window.Openings;
            top = shown ? window : top;
        }

        if (top != null && gemsChanged && Enum.TryParse<WindowID>(Name(top), out var id) && PayingWindows.Contains(id)
            && ++System.Runtime.InteropServices.CollectionsMarshal.GetValueRefOrNullRef(openings, top).GemChanges == 2)
        {
            Violations.Add($"{Name(top)} paid or charged twice in one opening");
        }

        return top != null;
    }

    private static string Name(GameWindow window) => window.GameObject.Name.Replace("(Clone)", "", StringComparison.Ordinal);

    private struct Opening
    {
        public bool Shown;
        public int Seen;
        public int GemChanges;
    }
}
