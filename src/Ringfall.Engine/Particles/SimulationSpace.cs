namespace Ringfall.Engine.Particles;

/// <summary>Whether live particles move with the system's object or stay where they were born.</summary>
public enum SimulationSpace
{
    Local,
    World,
}
