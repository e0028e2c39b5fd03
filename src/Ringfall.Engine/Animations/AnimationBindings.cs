using System.Numerics;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Animations;

/// <summary>
/// Which component type answers a property id, and how a sampled value is written to it. The
/// transform's position, rotation and scale are built in; other components register their own
/// (for example a rect transform its anchored position, an image its colour and alpha).
/// </summary>
public static class AnimationBindings
{
    private static readonly Dictionary<string, List<Binder>> Binders = new(StringComparer.Ordinal);

    static AnimationBindings()
    {
        Register<Transform>(AnimatedProperty.Position, static (t, v) => t.LocalPosition = v.ToVector3());
        Register<Transform>(AnimatedProperty.Rotation, static (t, v) => t.LocalEulerAngles = v.ToVector3());
        Register<Transform>(AnimatedProperty.Scale, static (t, v) => t.LocalScale = v.ToVector3());
        Register<RectTransform>(AnimatedProperty.AnchoredPosition, static (r, v) => r.AnchoredPosition = new Vector2(v.X, v.Y));
        Register<Graphic>(AnimatedProperty.Color, static (g, v) => g.Color = new Color(v.X, v.Y, v.Z, v.W));
        Register<Graphic>(AnimatedProperty.Alpha, static (g, v) => g.Color = g.Color.WithAlpha(v.X));
    }

    /// <summary>
    /// Lets curves of <paramref name="property"/> drive components of type <typeparamref name="T"/>.
    /// A second registration for the same type and property replaces the first.
    /// </summary>
    public static void Register<T>(string property, Action<T, Vector4> apply)
        where T : Component
    {
        lock (Binders)
        {
            if (!Binders.TryGetValue(property, out var list))
            {
                Binders[property] = list = [];
            }

            list.RemoveAll(static b => b.Type == typeof(T));
            list.Add(new Binder(typeof(T), c => v => apply((T)c, v)));
        }
    }

    /// <summary>A writer of <paramref name="property"/> on the first component of <paramref name="target"/> that answers it; null if none does.</summary>
    internal static Action<Vector4>? Resolve(GameObject target, string property)
    {
        lock (Binders)
        {
            if (!Binders.TryGetValue(property, out var list))
            {
                return null;
            }

            foreach (var component in target.Components)
            {
                foreach (var binder in list)
                {
                    if (binder.Type.IsInstanceOfType(component) && !component.IsDestroyed)
                    {
                        return binder.Bind(component);
                    }
                }
            }
        }

        return null;
    }

    private sealed record Binder(Type Type, Func<Component, Action<Vector4>> Bind);
}
