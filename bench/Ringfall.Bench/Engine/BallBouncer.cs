using System.Numerics;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Bench.Engine;

/// <summary>Sends its body back up whenever it meets a solid shape, so a ball bounces on a floor for ever.</summary>
public sealed class BallBouncer : Component, ITriggerEnterHandler, ITriggerExitHandler
{
    public int Contacts { get; private set; }

    public void OnTriggerEnter(Collider other)
    {
        Contacts++;
        if (!other.IsTrigger)
        {
            GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 6.5f, 0f);
        }
    }

    public void OnTriggerExit(Collider other) => Contacts--;
}
