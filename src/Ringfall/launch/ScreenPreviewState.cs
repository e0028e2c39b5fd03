using Ringfall.Core;
using Ringfall.Data;
using Ringfall.Engine.Scene;
using Ringfall.Play;
using Ringfall.Tower;

namespace Ringfall.Launch;

/// <summary>The player the screen previews show: a few levels in, some gems, records in both modes, in the middle of a run.</summary>
public static class ScreenPreviewState
{
    public const int Gems = 1250;
    public const int Level = 7;
    public const int StageBest = 2480;
    public const int EndlessBest = 5360;
    public const int RunScore = 1860;
    public const int RunGems = 36;

    /// <summary>Writes the sample profile, puts the game in level mode and shows the gem balance.</summary>
    public static TQ_GameManage Apply()
    {
        var user = TQ_User.Mange;
        user._gem = Gems;
        user._arenaLevel = Level;
        user.StageMaxScore = StageBest;
        user.EndlessScore = EndlessBest;
        TQ_ArenaManage.Manage.setArenaType(ArenaType.StageMode);
        var game = TQ_GameManage.Interface ?? new GameObject("GameManage").AddComponent<TQ_GameManage>();
        game.PlayScore = RunScore;
        TQ_GemManage.Instance.setGemActive(true, GemRectDir.RightTop, false);
        return game;
    }
}
