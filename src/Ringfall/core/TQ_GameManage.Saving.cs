using Ringfall.Data;
using Ringfall.Engine.Logging;
using Ringfall.Platform;

namespace Ringfall.Core;

/// <summary>The profile is written when the app loses focus, when the host asks to exit and when the manager goes.</summary>
public sealed partial class TQ_GameManage
{
    /// <summary>The host's "Exit": save, then ask the host to close the program.</summary>
    public void onQuitGame(string param)
    {
        User.saveData();
        NativeConnect.Connect.quitApplication();
    }

    protected override void OnApplicationFocus(bool hasFocus)
    {
        if (hasFocus)
        {
            return;
        }

        // Losing focus may be the last chance to save; a failure must not stop the game.
        try
        {
            User.saveData();
        }
        catch (Exception e)
        {
            Log.Error("!!!!!!!!!!!!!!!!!!!!!!!!" + e.Message);
        }
    }

    protected override void OnApplicationQuit() => User.saveData();

    // Unlike the base, the registration stays: the manager lives as long as the process.
    protected override void OnDestroy()
    {
        User.saveData();
        Log.Info("游戏强制终止");
    }
}
