/*
 * Drop builds a sphere of the ball's radius that moves down at 8 units a second, and the first
 * trigger contact during the physics steps is kept in First.
 */
using System.Numerics;
using Ringfall.Engine.Physics;
using Ringfall.Engine.Scene;

namespace Ringfall.Tests.World;

/// <summary>A falling ball-sized sphere trigger that remembers what it touched first.</summary>
internal sealed class ContactProbe : Component, ITriggerEnterHandler
{
    /// <summary>
    /// Stays null until something is touched, so step the physics before reading it.
    /// </summary>
    public Collider? First { get; private set; }

    public static ContactProbe Drop(Vector3 from)
    {
        var go = new GameObject("Probe");
        go.Transform.Position = from;
        go.AddComponent<Rigidbody>().Velocity = new Vector3(0f, -8f, 0f);
        var sphere = go.AddComponent<SphereCollider>();
        sphere.Radius = Ringfall.Data.TerraceModels.BallRadius;
        sphere.IsTrigger = true;
        return go.AddComponent<ContactProbe>();
    }

    /// <summary>
    /// Later contacts change nothing, because First is already set.
    /// </summary>
    public void OnTriggerEnter(Collider other) => First ??= other;
}
