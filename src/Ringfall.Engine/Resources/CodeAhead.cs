namespace Ringfall.Engine.Resources;

/// <summary>
/// Runs code once on the work-ahead threads while the start goes on, so that the JIT compiles there,
/// not within one of play's first frames, the framework code play needs that no ahead-of-time code
/// holds: generics over the framework's own types, or that the runtime makes only when first asked.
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
}
