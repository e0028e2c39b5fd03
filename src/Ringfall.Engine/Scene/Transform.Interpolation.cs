using System.Numerics;

namespace Ringfall.Engine.Scene;

/// <summary>
/// Drawing between fixed steps. Frames come more often than the 0.02 s steps, so an object moved
/// only by steps would stand still on some frames. An object that interpolates is drawn between
/// its pose before the latest step that moved it and its pose now, by how far game time has run
/// toward the next step. Only the drawing is smoothed: every read of the pose stays exact. A move
/// outside a fixed step, a new parent or switching interpolation on is a jump and is drawn at once.
/// </summary>
public sealed partial class Transform
{
    private bool interpolates;
    private int movedInStep;
    private Vector3 stepFromPosition;
    private Quaternion stepFromRotation;
    private Vector3 stepFromScale;

    /// <summary>Whether this object is drawn between fixed steps (for bodies and parts moved by the physics step).</summary>
    public bool InterpolatesSteps
    {
        get => interpolates;
        set
        {
            interpolates = value;
            Snap();
        }
    }

    /// <summary>The local matrix this object is drawn with at this moment of the frame.</summary>
    public Matrix4x4 DrawnLocalMatrix
    {
        get
        {
            var clock = World.Current.Clock;
            if (movedInStep == 0 || movedInStep != clock.FixedStepCount)
            {
                return LocalMatrix;
            }

            var t = clock.FixedStepFraction;
            return Compose(
                Vector3.Lerp(stepFromPosition, localPosition, t),
                Quaternion.Slerp(stepFromRotation, localRotation, t),
                Vector3.Lerp(stepFromScale, localScale, t));
        }
    }

    /// <summary>The local-to-world matrix this object is drawn with, its parents' interpolation included.</summary>
    public Matrix4x4 DrawnLocalToWorld => Parent == null ? DrawnLocalMatrix : DrawnLocalMatrix * Parent.DrawnLocalToWorld;

    /// <summary>Where this object is drawn at this moment of the frame.</summary>
    public Vector3 DrawnPosition => DrawnLocalToWorld.Translation;

    private static Matrix4x4 Compose(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(position);

    private void Move<T>(ref T field, T value)
        where T : IEquatable<T>
    {
        if (!field.Equals(value))
        {
            BeforeMove();
            field = value;
        }
    }

    private void BeforeMove()
    {
        if (!interpolates)
        {
            return;
        }

        var clock = World.Current.Clock;
        if (!clock.InFixedStep)
        {
            movedInStep = 0;
            return;
        }

        if (movedInStep != clock.FixedStepCount)
        {
            movedInStep = clock.FixedStepCount;
            stepFromPosition = localPosition;
            stepFromRotation = localRotation;
            stepFromScale = localScale;
        }
    }

    private void Snap() => movedInStep = 0;
}
