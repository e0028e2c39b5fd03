using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animation;
using Ringfall.Engine.Rendering.Sprites;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using EngineAnimation = Ringfall.Engine.Animation.Animation;

namespace Ringfall.GameResources.GameWindow;

/// <summary>
/// The look shared by the reward windows: a dimmed backdrop that takes the pointer, white rounded
/// panels under a coloured ribbon, raised buttons with a caption, big numerals and gem icons, and the
/// short pop-in clip the windows open with (and play backwards to close).
/// </summary>
public static class RewardKit
{
    public static readonly Color Ink = new(0.2f, 0.18f, 0.34f);
    public static readonly Color SoftInk = new(0.45f, 0.43f, 0.58f);
    public static readonly Color RibbonTint = new(0.49f, 0.33f, 0.9f);
    public static readonly Color Claim = new(0.2f, 0.78f, 0.38f);
    public static readonly Color Video = new(1f, 0.56f, 0.12f);
    public static readonly Color GoldTint = new(1f, 0.8f, 0.16f);
    public static readonly Color Backdrop = new(0.05f, 0.04f, 0.12f, 0.62f);

    /// <summary>A window root covering the whole canvas, carrying the window component and its clip player.</summary>
    public static GameObject Root<T>(string name)
        where T : Component, new()
    {
        var root = new GameObject(name);
        root.AddComponent<RectTransform>().Stretch();
        root.AddComponent<T>();
        return root;
    }

    /// <summary>The dimmed layer behind a modal window: nothing under it reacts to the pointer.</summary>
    public static RectTransform Dim(Transform parent)
    {
        var dim = UiBuilder.Fill("Mask", parent);
        dim.Add<Image>().Color = Backdrop;
        return dim;
    }

    /// <summary>A white rounded panel of <paramref name="size"/>.</summary>
    public static RectTransform Panel(string name, Transform parent, Vector2 position, Vector2 size, Color? color = null)
    {
        var panel = UiBuilder.Node(name, parent, position, size);
        var image = panel.Add<Image>();
        image.Sprite = Sprite("UI/panel");
        image.Type = ImageType.Sliced;
        image.Color = color ?? Color.White;
        return panel;
    }

    /// <summary>The coloured title ribbon across the top edge of a panel, with its localized title.</summary>
    public static RectTransform Title(Transform panel, string term, float width, Color? color = null)
    {
        var ribbon = UiBuilder.Node("Title", panel, new Vector2(0f, -6f), new Vector2(width, 104f));
        ribbon.AnchorMin = ribbon.AnchorMax = new Vector2(0.5f, 1f);
        var image = ribbon.Add<Image>();
        image.Sprite = Sprite("UI/button");
        image.Type = ImageType.Sliced;
        image.Color = color ?? RibbonTint;
        var text = Text("Text", ribbon.Transform, new Vector2(0f, 6f), new Vector2(width - 40f, 80f), 46f, Color.White);
        text.Add<LocalizedLabel>().SetTerm(term);
        return ribbon;
    }

    /// <summary>A raised button of <paramref name="color"/> with a localized caption in "Text".</summary>
    public static RectTransform Button(string name, Transform parent, Vector2 position, Vector2 size, Color color, string term, float fontSize = 38f)
    {
        var button = UiBuilder.Node(name, parent, position, size);
        var face = button.Add<Image>();
        face.Sprite = Sprite("UI/button");
        face.Type = ImageType.Sliced;
        face.Color = color;
        button.Add<Button>();
        var caption = Text("Text", button.Transform, new Vector2(0f, 5f), size - new Vector2(36f, 20f), fontSize, Color.White);
        caption.Add<LocalizedLabel>().SetTerm(term);
        return button;
    }

    /// <summary>A centred, one-line-unless-wrapped label.</summary>
    public static RectTransform Text(string name, Transform parent, Vector2 position, Vector2 size, float fontSize, Color color)
    {
        var node = UiBuilder.Node(name, parent, position, size);
        var label = node.Add<Label>();
        label.FontSize = fontSize;
        label.Color = color;
        label.Alignment = TextAnchor.MiddleCenter;
        return node;
    }

    /// <summary>A sprite image keeping its proportions.</summary>
    public static RectTransform Icon(string name, Transform parent, Vector2 position, Vector2 size, string sprite, Color? color = null)
    {
        var node = UiBuilder.Node(name, parent, position, size);
        var image = node.Add<Image>();
        image.Sprite = Sprite(sprite);
        image.PreserveAspect = true;
        image.Color = color ?? Color.White;
        image.RaycastTarget = false;
        return node;
    }

    /// <summary>
    /// The clip player of a window with its opening clip: the backdrop fades in while the panel at
    /// <paramref name="panelPath"/> pops from small to full size. Played backwards it closes the window.
    /// </summary>
    public static EngineAnimation Opening(GameObject root, string clipName, string panelPath, float length = 0.28f)
    {
        var clip = new AnimationClip(clipName)
            .Scale(panelPath, new Keyframe(0f, new Vector3(0.6f, 0.6f, 1f)), new Keyframe(length, Vector3.One, Ease.OutBack))
            .Alpha("Mask", new Keyframe(0f, 0f), new Keyframe(length * 0.7f, Backdrop.A));
        var animation = root.AddComponent<EngineAnimation>();
        animation.PlayAutomatically = false;
        animation.UseUnscaledTime = true;
        animation.AddClip(clip);
        return animation;
    }

    public static Sprite? Sprite(string path) => Resources.Load<Sprite>(path);
}
