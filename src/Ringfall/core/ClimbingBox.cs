using System.Runtime.CompilerServices;

namespace Ringfall.Core;

/// <summary>
/// The payload of an event whose number keeps climbing past the shared boxes (the score): one box
/// whose value each raise replaces. Listeners read the number during the call and keep the number,
/// never the box.
/// </summary>
public sealed class ClimbingBox
{
    private readonly object box = 0;

    /// <summary><paramref name="value"/> as an object, valid until the next call.</summary>
    public object Of(int value)
    {
        if (BoxedInt.IsShared(value))
        {
            return BoxedInt.Of(value);
        }

        Unsafe.Unbox<int>(box) = value;
        return box;
    }
}
