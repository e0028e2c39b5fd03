using Ringfall.Engine.Resources;

namespace Ringfall.Launch;

/// <summary>Sets up the game's resources and scene (or the demo scene) in the current world.</summary>
public static class GameScene
{
    public static void Build(GameOptions options)
    {
        TemplateLibrary.RegisterAssembly(typeof(GameScene).Assembly);
        if (options.Demo)
        {
            DemoScene.Build();
        }
    }
}
