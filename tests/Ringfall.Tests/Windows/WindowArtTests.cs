using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Rewards;
using Ringfall.Tests.Flow;
using Ringfall.Windows;

namespace Ringfall.Tests.Windows;

[Collection("World")]
public sealed class WindowArtTests
{
    [Fact]
    public void ADailyBonusDueAtTheStartOpensWithEveryPictureReadyAndNothingMadeOnItsFrame()
    {
        // The first start plays its opening run; on the next the first bonus day is due in the hall at once.
        var first = GameLaunch.Start();
        first.UntilInGame();
        GameLaunch.User.saveData();

        // As in a window: the host takes what is made ahead each frame and readies it (here at once).
        ResourceCache.MadeAheadRoom = 8;
        try
        {
            var game = first.Relaunch();
            var resources = Engine.World.Current.Resources;
            var bonus = WindowManage.Manage.madeWindow(WindowID.TQ_DailyBonusUI);
            Assert.NotNull(bonus);
            Assert.False(bonus.GameObject.ActiveSelf, "the bonus opened on the first frame, before any picture made ahead was ready");
            var frames = 0;
            while (!bonus.GameObject.ActiveSelf)
            {
                Assert.True(++frames <= WindowArt.MostFramesWaited + 10, "the due bonus never opened");
                while (resources.TryTakeMadeAhead(out var made))
                {
                    if (made is Sprite sprite)
                    {
                        resources.Readied(sprite.Image);
                    }
                }

                // A frame of a window's length, in which the workers go on making.
                Thread.Sleep(16);
                var loads = resources.LoadOrder.Count;
                game.Host.Step();
                Assert.DoesNotContain(resources.LoadOrder.Skip(loads), load => load.Kind == typeof(GameObject) || load.Kind == typeof(Sprite));
            }

            var unready = bonus.GameObject.GetComponentsInChildren<Engine.UI.Image>(true).Where(i => i.Sprite != null && !resources.IsReadied(i.Sprite.Image)).Select(i => i.Sprite!.Name).Distinct();
            Assert.True(WindowArt.IsReady(bonus), $"the bonus opened at {frames} with pictures still to make or send: {string.Join(", ", unready)}");
            Assert.IsType<TQ_DailyBonusUI>(bonus);
        }
        finally
        {
            ResourceCache.MadeAheadRoom = null;
        }
    }
}
