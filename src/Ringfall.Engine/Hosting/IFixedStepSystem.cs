namespace Ringfall.Engine.Hosting;

/// <summary>An engine system that runs inside each fixed step, after the components' fixed updates.</summary>
public interface IFixedStepSystem
{
    void FixedStep(World world);
}
