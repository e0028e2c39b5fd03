using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Physics;

/// <summary>One touching pair, <see cref="A"/> created before <see cref="B"/>, as of the enablings it began in.</summary>
internal struct Contact
{
    public Collider A;
    public Collider B;
    public int SerialA;
    public int SerialB;

    /// <summary>The objects of the bodies carrying each side when the contact began (told as well).</summary>
    public GameObject? BodyA;
    public GameObject? BodyB;

    public bool Touched;

    public readonly bool Precedes(in Contact other) => A.Order != other.A.Order ? A.Order < other.A.Order : B.Order < other.B.Order;
}
