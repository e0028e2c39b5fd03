using System.Numerics;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Tests.Physics;

/// <summary>Writes every trigger callback into a journal; optionally bounces its body off solid shapes.</summary>
public sealed class TriggerLog : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public List<string> Journal { get; set; } = [];

    /// <summary>Upward speed given to this object's body when it meets a solid collider; 0 for none.</summary>
    public float BounceSpeed { get; set; }

    public void OnTriggerEnter(Collider other)
    {
        Journal.Add($"{Name} enter {other.Name}");
        if (BounceSpeed > 0f && !other.IsTrigger && GetComponent<Rigidbody>() is { } body)
        {
            body.Velocity = new Vector3(0f, BounceSpeed, 0f);
        }
    }

    public void OnTriggerExit(Collider other) => Journal.Add($"{Name} exit {other.Name}");
}
