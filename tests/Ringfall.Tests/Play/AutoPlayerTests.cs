using Ringfall.Data;
using Ringfall.Tower;

namespace Ringfall.Tests.Play;

[Collection("World")]
public sealed class AutoPlayerTests
{
    [Fact]
    public void ClearsTheFirstLevels()
    {
        var scene = PlayScene.Create(seed: 1);
        scene.Host.RunUntil(() => scene.Run.LevelsCleared >= 10 || scene.Run.Deaths > 0, 60 * 60 * 10, "ten levels");
        Assert.Equal(0, scene.Run.Deaths);
        Assert.Equal(11, TQ_User.Mange._arenaLevel);
    }
}
