using System.Numerics;
using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// Stacks the active children of its rectangle from the top, one every <see cref="Pitch"/> canvas
/// units, centred across, and makes the rectangle as tall as its rows, so a list can grow by copying a row.
/// </summary>
public sealed class VerticalRows : Component
{
    public float Pitch { get; set; } = 100f;

    /// <summary>Places the rows now; it also happens after every frame's updates.</summary>
    public void Arrange()
    {
        var rect = GetComponent<RectTransform>();
        if (rect == null)
        {
            return;
        }

        var row = 0;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (!child.GameObject.ActiveSelf || child.GameObject.GetComponent<RectTransform>() is not { } item)
            {
                continue;
            }

            item.AnchorMin = item.AnchorMax = new Vector2(0.5f, 1f);
            item.AnchoredPosition = new Vector2(0f, -(Pitch / 2f) - (row * Pitch));
            row++;
        }

        rect.SizeDelta = new Vector2(rect.SizeDelta.X, row * Pitch);
    }

    protected override void LateUpdate() => Arrange();
}
