/*
 * Builds the world in a fixed order: the run in its game state, the floor table, the settings and
 * analytics, and the HUD last, so the HUD comes up in a world that is already filled. Tests then
 * raise events through Raise and read the widgets by their path below the HUD, the recorded
 * analytics through Events, or the count of hall requests. Dispose ends the run first and deletes
 * the folder afterwards.
 */
using System.Text.Json;
using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Platform;
using Ringfall.Play;
using Ringfall.Resources.Battle;
using Ringfall.World;

namespace Ringfall.Tests.Play;

/// <summary>
/// The gem counter's world with the HUD made from its template on the canvas's "Battle" layer, a
/// level of a chosen number of floors, and the analytics layer writing into a temporary data folder.
/// </summary>
internal sealed class BattleHud : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("ringfall-hud-").FullName;

    /// <summary>
    /// Floors are numbered from 1, and each key equals its record's id and checkpoint, so the
    /// default of 10 gives keys 1 to 10.
    /// </summary>
    public BattleHud(ArenaType mode, int floors = 10, int clearedTiers = 0)
    {
        Run = new GemCounterFixture(GameState.InGame, mode);
        var arena = TQ_ArenaManage.Manage;
        arena.CurrentTier = clearedTiers;
        for (var i = 1; i <= floors; i++)
        {
            arena.checkPointDic[i] = new CheckPointData { id = i, checkpoint = i };
        }

        // Points at the temporary folder before the analytics start, because Events looks for
        // their file in that same folder.
        GameSettings.Load(Path.Combine(folder, GameSettings.FileName));
        AnalyticsSDK.SDK.init("key", "channel");
        var layer = Run.Canvas.Canvas.Transform.Find("Battle")!;
        Hud = Lifetime.Instantiate(Assets.Load<GameObject>(TQ_BattleUI.Path)!, layer).GetComponent<TQ_BattleUIManage>()!;
        EventManage.Manage.AddEventListener(EventKey.ReturnToTheHall, _ => HallRequests++);
    }

    public GemCounterFixture Run { get; }

    public TQ_BattleUIManage Hud { get; }

    public TQ_GameManage Game => Run.Game;

    public TQ_User User => Run.Canvas.User;

    public int HallRequests { get; private set; }

    public T Find<T>(string path)
        where T : class => Hud.Transform.Find(path)!.GameObject.GetComponent<T>()!;

    public GameObject Object(string path) => Hud.Transform.Find(path)!.GameObject;

    public static void Raise(EventKey key, object? payload) => EventManage.Manage.InvokeEvent(key, payload);

    /// <summary>The (action, label) of every analytics event so far.</summary>
    public List<(string Action, string Label)> Events()
    {
        // Flushing first brings events still held in memory into the file, which has one JSON
        // object per line; no file yet means an empty list.
        AnalyticsSDK.SDK.Flush();
        var file = Path.Combine(folder, AnalyticsSDK.FileName);
        return File.Exists(file)
            ? [.. File.ReadAllLines(file).Select(line => JsonDocument.Parse(line).RootElement).Select(e => (e.GetProperty("action").GetString()!, e.GetProperty("label").GetString()!))]
            : [];
    }

    public void Dispose()
    {
        Run.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
