namespace Ringfall.Engine.Physics;

/// <summary>
/// A component told when a trigger contact ends (the shapes parted, or one side was disabled,
/// deactivated or destroyed); delivered to the same objects as the enter.
/// </summary>
public interface ITriggerExitHandler
{
    void OnTriggerExit(Collider other);
}
