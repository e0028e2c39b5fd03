using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Art;

/// <summary>Pieces of the UI templates: labels and pictures that let the pointer through unless asked.</summary>
public static class HudWidgets
{
    public static readonly Color Ink = new(0.26f, 0.24f, 0.42f);

    /// <summary>A centred label of <paramref name="fontSize"/> canvas units.</summary>
    public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize)
    {
        var label = UiBuilder.Node(name, parent, position, size).Add<Label>();
        label.FontSize = fontSize;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Wrap = false;
        label.Color = Ink;
        return label;
    }

    /// <summary>The sprite at <paramref name="spritePath"/> over a rectangle that takes no pointer.</summary>
    public static Image Picture(string name, Transform parent, string spritePath, Vector2 position, Vector2 size)
    {
        var image = UiBuilder.Node(name, parent, position, size).Add<Image>();
        image.Sprite = Assets.Load<Sprite>(spritePath);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>Anchors <paramref name="rect"/> (and its pivot) at one point of its parent.</summary>
    public static RectTransform At(this RectTransform rect, Vector2 anchor)
    {
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        return rect;
    }
}
