using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;

namespace Ringfall.Art;

/// <summary>The pieces every screen is built from: rounded panels, raised buttons, labels, icons, red dots, backdrops.</summary>
public static class WindowWidgets
{
    public static Sprite? Sprite(string path) => Assets.Load<Sprite>(path);

    /// <summary>A root that covers the whole canvas.</summary>
    public static RectTransform Screen(string name)
    {
        var rect = new GameObject(name).AddComponent<RectTransform>();
        rect.Stretch();
        return rect;
    }

    /// <summary>A window's root over the whole canvas: its clip player, then its window component, which finds the player when it wakes.</summary>
    public static RectTransform WindowScreen<TWindow>(string name, string clip)
        where TWindow : Component, new()
    {
        var root = Screen(name);
        root.GameObject.AddComponent<Animation>().AddClip(clip);
        root.GameObject.AddComponent<TWindow>();
        return root;
    }

    /// <summary>The darkened layer behind a modal window; it also takes every press that misses the window.</summary>
    public static Image Backdrop(Transform parent, string name = "Backdrop")
    {
        var image = UiBuilder.Fill(name, parent).Add<Image>();
        image.Sprite = Sprite("UI/white");
        image.Color = Palette.Dim;
        return image;
    }

    /// <summary>A full-size input blocker (hidden until a window hands over).</summary>
    public static GameObject Blocker(Transform parent, string name = "Mask")
    {
        var mask = UiBuilder.Fill(name, parent);
        mask.Add<InputBlocker>();
        mask.GameObject.SetActive(false);
        return mask.GameObject;
    }

    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color)
    {
        var image = UiBuilder.Node(name, parent, position, size).Add<Image>();
        image.Sprite = Sprite("UI/panel");
        image.Type = ImageType.Sliced;
        image.Color = color;
        return image;
    }

    public static Image Icon(string name, Transform parent, Vector2 position, float size, string sprite, Color color)
    {
        var image = UiBuilder.Node(name, parent, position, new Vector2(size, size)).Add<Image>();
        image.Sprite = Sprite(sprite);
        image.Color = color;
        image.PreserveAspect = true;
        image.RaycastTarget = false;
        return image;
    }

    public static Label Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var label = UiBuilder.Node(name, parent, position, size).Add<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A label bound to a term of the current language.</summary>
    public static LocalizedLabel Term(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color color, string term, TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var localized = Text(name, parent, position, size, fontSize, color, alignment).GameObject.AddComponent<LocalizedLabel>();
        localized.SetTerm(term);
        return localized;
    }

    /// <summary>A raised, rounded button in <paramref name="face"/>.</summary>
    public static Button Button(string name, Transform parent, Vector2 position, Vector2 size, Color face)
    {
        var rect = UiBuilder.Node(name, parent, position, size);
        var image = rect.Add<Image>();
        image.Sprite = Sprite("UI/button");
        image.Type = ImageType.Sliced;
        image.Color = face;
        return rect.Add<Button>();
    }

    /// <summary>A round button with a white icon in its middle.</summary>
    public static Button RoundButton(string name, Transform parent, Vector2 position, float size, Color face, string icon)
    {
        var rect = UiBuilder.Node(name, parent, position, new Vector2(size, size));
        var image = rect.Add<Image>();
        image.Sprite = Sprite("UI/button_round");
        image.Color = face;
        Icon("Icon", rect.Transform, new Vector2(0f, size * 0.04f), size * 0.56f, icon, Color.White);
        return rect.Add<Button>();
    }

    /// <summary>A progress bar: the track at <paramref name="name"/> with the fill of <paramref name="color"/> over it, returned.</summary>
    public static Image ProgressBar(string name, Transform parent, Vector2 position, Vector2 size, string fillName, Color color)
    {
        var bar = UiBuilder.Node(name, parent, position, size);
        var track = bar.Add<Image>();
        track.Sprite = Sprite("UI/progress_bg");
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        var fill = UiBuilder.Fill(fillName, bar.Transform).Add<Image>();
        fill.Sprite = Sprite("UI/progress_fill");
        fill.Type = ImageType.Filled;
        fill.Color = color;
        fill.RaycastTarget = false;
        return fill;
    }

    /// <summary>The red dot that tells the player something can be done behind a button; hidden until asked for.</summary>
    public static GameObject RedDot(string name, Transform parent, Vector2 position)
    {
        var ring = Icon(name, parent, position, 34f, "UI/circle", Color.White);
        Icon("Dot", ring.Transform, Vector2.Zero, 26f, "UI/circle", Palette.Red);
        ring.GameObject.SetActive(false);
        return ring.GameObject;
    }

    /// <summary>Makes <paramref name="rect"/> a centred node with <paramref name="size"/> (so a scale tween pops it from its middle).</summary>
    public static RectTransform Centred(RectTransform rect, Vector2 size)
    {
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size;
        return rect;
    }
}
