namespace Ringfall.Engine.Desktop;

/// <summary>A piece of drawing the desktop host runs every frame at its phase, in ascending order.</summary>
public interface IDrawPass
{
    DrawPhase Phase { get; }

    int Order { get; }

    void Draw(World world, Viewport viewport);
}
