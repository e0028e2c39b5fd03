namespace Ringfall.Engine.Hosting;

/// <summary>An engine system that sees each frame's input before any component updates.</summary>
public interface IFrameStartSystem
{
    void FrameStart(World world);
}
