/*
 * Throws an object's children outward in a ring each time the object is enabled, then moves them
 * under its own gravity. OnEnable picks the pieces and gives each a random velocity and spin;
 * Update integrates them frame by frame. The list and both arrays share one index, so they must be
 * rebuilt together.
 */
using System.Numerics;
using Ringfall.Engine.Particles;
using Ringfall.Engine.Randomness;
using Ringfall.Engine.Scene;
using Ringfall.Engine.Timing;

namespace Ringfall.Play;

/// <summary>
/// Pieces that fly out from the middle and tumble as they fall, each time the object is shown:
/// the children are the pieces, except effects of their own (particles, pulses), which stay put.
/// </summary>
public sealed class ShardBurst : Component
{
    private readonly List<Transform> pieces = [];
    private Vector3[] velocities = [];
    private Vector3[] spins = [];

    public float Speed { get; set; } = 2.5f;

    public float Gravity { get; set; } = -7f;

    protected override void OnEnable()
    {
        pieces.Clear();
        for (var c = 0; c < Transform.ChildCount; c++)
        {
            var child = Transform.GetChild(c);
            if (child.GameObject.GetComponent<ParticleSystem>() == null && child.GameObject.GetComponent<EffectPulse>() == null)
            {
                pieces.Add(child);
            }
        }

        var count = pieces.Count;
        // The arrays are reused while the number of pieces stays the same, so showing the burst
        // again allocates none.
        if (velocities.Length != count)
        {
            velocities = new Vector3[count];
            spins = new Vector3[count];
        }

        for (var i = 0; i < count; i++)
        {
            // Each piece gets its own slice of the circle plus a random part of it: of 4 pieces,
            // piece 1 starts from 90 degrees and heads towards 180.
            var angle = (i + GameRandom.Value) * MathF.Tau / count;
            var up = GameRandom.Range(0.3f, 1f);
            velocities[i] = new Vector3(MathF.Cos(angle), up, MathF.Sin(angle)) * Speed * GameRandom.Range(0.6f, 1f);
            spins[i] = new Vector3(GameRandom.Range(-720f, 720f), GameRandom.Range(-720f, 720f), GameRandom.Range(-720f, 720f));
            var piece = pieces[i];
            piece.LocalPosition = Vector3.Zero;
            piece.LocalRotation = Quaternion.Identity;
        }
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < pieces.Count; i++)
        {
            velocities[i].Y += Gravity * dt;
            var piece = pieces[i];
            piece.LocalPosition += velocities[i] * dt;
            piece.Rotate(spins[i] * dt);
        }
    }
}
