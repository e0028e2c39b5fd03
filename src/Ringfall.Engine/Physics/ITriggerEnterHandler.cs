namespace Ringfall.Engine.Physics;

/// <summary>
/// A component told when a trigger contact begins: on either collider's object, and on the object
/// of the rigid body a collider belongs to. Objects must be active; the component itself is told
/// even while disabled, so it can enable itself in response, as in common engines.
/// </summary>
public interface ITriggerEnterHandler
{
    void OnTriggerEnter(Collider other);
}
