using Ringfall.Engine.Resources;

namespace Ringfall.Launch;

/// <summary>Sets up the game's resources and scene in the current world.</summary>
public static class GameScene
{
    public static void Build(GameOptions options)
    {
        _ = options;
        TemplateLibrary.RegisterAssembly(typeof(GameScene).Assembly);
    }
}
