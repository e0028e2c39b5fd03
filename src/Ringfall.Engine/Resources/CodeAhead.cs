using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.Resources;

/// <summary>
/// Runs code once on the work-ahead threads while the start goes on, so that the JIT compiles there,
/// not within one of play's first frames, the framework code play needs that no ahead-of-time code
/// holds: generics the runtime makes only when first asked, and vectorized maths.
/// </summary>
public static class CodeAhead
{
    /// <summary>Runs each of <paramref name="uses"/> once, in order, on a work-ahead thread.</summary>
    public static Task Run(params Action[] uses) =>
        WorkAhead.Run(() =>
        {
            foreach (var use in uses)
            {
                use();
            }
        });

    /// <summary>Rotations made from angles and from an axis: the vectorized sine and cosine behind them.</summary>
    public static void Rotations()
    {
        _ = EulerMath.FromEuler(10f, 20f, 30f);
        _ = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);
        _ = MathF.SinCos(0.5f);
    }
}
