/*
 * Checks that work which would make a window's first opening stutter is done beforehand, a little
 * per frame. Each test launches the game and waits in real time until the pictures are made,
 * because templates are not built before that. It then steps frames so that WindowTemplatesAhead
 * can build, and compares the load order, the loaded templates or the drawn meshes from before and
 * after.
 */
using Ringfall.Engine.Rendering;
using Ringfall.Engine.Scene;
using Ringfall.Launch;
using Ringfall.Screens;
using Ringfall.Tests.Flow;
using Ringfall.Tests.Support;
using Ringfall.Windows;

namespace Ringfall.Tests.Windows;

[Collection("World")]
public sealed class WindowTemplatesAheadTests
{
    [Fact]
    public void EveryWindowsTemplateAndThePreviewStageAreBuiltAheadOneAFrameAndAFirstOpeningTakesThem()
    {
        var game = GameLaunch.Start();
        var ahead = GameObject.Find(GameScene.GameManageName)!.GetComponent<WindowTemplatesAhead>()!;
        var resources = Engine.World.Current.Resources;
        var templates = WindowTemplatesAhead.Templates.ToList();
        Assert.Contains(WindowManage.TemplateFolder + WindowID.TQ_StoreUI, templates);
        Assert.Contains(Resources.Store.ShowStorePlay.Path, templates);
        // Counts loaded objects that are on the template list, so other objects loaded meanwhile
        // do not disturb the numbers.
        int Built() => resources.Loaded<GameObject>().Count(templates.Contains);

        var before = Built();
        game.Host.Step(5);
        // Reads as "if pictures are still being made, nothing was built". They may finish during
        // the five steps, and then building is allowed.
        Assert.True(!resources.Preloading || Built() == before, "a template was built while pictures were still being made");
        Assert.True(SpinWait.SpinUntil(() => !resources.Preloading, TimeSpan.FromSeconds(60)), "the pictures made ahead never finished");
        // Counted again, since the steps above may already have built some. One frame may then add
        // one template at most.
        before = Built();
        game.Host.Step();
        Assert.InRange(Built() - before, 0, 1);
        // The limit of three frames per template leaves room for frames that build nothing.
        game.Host.RunUntil(() => ahead.Done, 3 * templates.Count, "every template built");
        Assert.Equal(templates.Count, Built());

        // The settings window opens from the template built ahead, as it would from its own.
        var loads = resources.LoadOrder.Count;
        TQ_SetingUI? settings = null;
        WindowManage.Manage.createWindow<TQ_SetingUI>(WindowID.TQ_SetingUI, w => settings = w);
        Assert.NotNull(settings);
        // Looks only at loads made since the count was taken: a template built now would appear
        // among them as a GameObject.
        Assert.DoesNotContain(resources.LoadOrder.Skip(loads), load => load.Kind == typeof(GameObject));
    }

    [Fact]
    public void TheTemplatesOfTheWindowsTheHallsButtonsOpenAreBuiltFirst()
    {
        var game = GameLaunch.Start();
        var resources = Engine.World.Current.Resources;
        var hall = WindowTemplatesAhead.HallTemplates;
        Assert.Contains(WindowManage.TemplateFolder + WindowID.TQ_SkillProp, hall);
        Assert.Contains(Resources.Store.ShowStorePlay.Path, hall);
        // A template listed twice would load once, and the number built could never reach the
        // length of the list.
        Assert.Equal(WindowTemplatesAhead.Templates.Count(), WindowTemplatesAhead.Templates.Distinct().Count());
        Assert.True(SpinWait.SpinUntil(() => !resources.Preloading, TimeSpan.FromSeconds(60)), "the pictures made ahead never finished");

        // At one template a frame, this many frames suffice only if the hall's templates come
        // first in the queue.
        game.Host.Step(hall.Count);

        var built = resources.Loaded<GameObject>().ToHashSet();
        Assert.All(hall, template => Assert.Contains(template, built));
        // Something must still be waiting, or the check above would pass for any order.
        Assert.Contains(WindowTemplatesAhead.Templates, template => !built.Contains(template));
    }

    [Fact]
    public void TheStoresFirstOpeningDrawsOnlyMeshesSentAheadOrDrawnAlready()
    {
        var game = GameLaunch.InHall();
        var ahead = GameObject.Find(GameScene.GameManageName)!.GetComponent<WindowTemplatesAhead>()!;
        Assert.True(SpinWait.SpinUntil(() => !Engine.World.Current.Resources.Preloading, TimeSpan.FromSeconds(60)), "the pictures made ahead never finished");
        game.Host.RunUntil(() => ahead.Done, 3 * WindowTemplatesAhead.Templates.Count(), "every template built");
        var registry = RenderRegistry.Current;
        // Taken before the click, so that meshes the store itself brings in are not excused.
        var drawnAlready = registry.Renderers.Select(r => r.Mesh).ToHashSet();

        Presses.Click(game.Host, GameLaunch.Manage.hallManage!.hallUI, TQ_HallUI.SkinPath);
        var stage = GameLaunch.Manage.StorePreview;
        Assert.NotNull(stage);
        var shown = registry.Renderers.Where(r => r.Transform.IsChildOf(stage.Transform) && r.Mesh != null).ToList();
        // Guards the check below, which an empty list would pass.
        Assert.Contains(shown, r => r.GameObject.Name == Resources.Store.ShowStorePlay.PlatformPath);
        // A mesh passes if it was sent ahead or if the hall was already drawing it; any other
        // would have to be sent on the opening frame.
        Assert.All(shown, r => Assert.True(
            registry.MeshesAhead.Contains(r.Mesh!) || drawnAlready.Contains(r.Mesh),
            $"{r.GameObject.Name}'s mesh is sent on the store's first opening"));
    }
}
