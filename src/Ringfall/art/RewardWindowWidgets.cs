using System.Numerics;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Art;

/// <summary>
/// What the reward windows add to the shared window parts: the window root with its component, the
/// coloured title ribbon across a panel's top edge, buttons with a localized caption, and the short
/// pop-in clip the windows open with (and play backwards to close).
/// </summary>
public static class RewardWindowWidgets
{
    public const string MaskName = "Mask";

    /// <summary>A window root covering the whole canvas and carrying the window component.</summary>
    public static GameObject Root<T>(string name)
        where T : Component, new()
    {
        var root = Screen(name).GameObject;
        root.AddComponent<T>();
        return root;
    }

    /// <summary>The dimmed layer behind a modal window, which the opening clip fades in.</summary>
    public static Image Dim(Transform parent) => Backdrop(parent, MaskName);

    /// <summary>
    /// The root of a window that pops open as a whole: a backdrop named <paramref name="backdrop"/>
    /// reaching well past the canvas (so it still covers it while the root is small), a white card,
    /// and the title ribbon across the card's top edge. The window's parts go on the root.
    /// </summary>
    public static RectTransform CardWindow<T>(string name, string backdrop, Vector2 cardCentre, Vector2 cardSize, string titleTerm, float titleWidth)
        where T : Component, new()
    {
        var root = Screen(name);
        root.GameObject.AddComponent<T>();
        Backdrop(root.Transform, backdrop).RectTransform.SizeDelta = new Vector2(900f, 1400f);
        Panel("Card", root.Transform, cardCentre, cardSize, Color.White);
        var title = Title(root.Transform, titleTerm, titleWidth);
        title.AnchorMin = title.AnchorMax = new Vector2(0.5f, 0.5f);
        title.AnchoredPosition = new Vector2(0f, cardCentre.Y + (cardSize.Y / 2f) - 8f);
        return root;
    }

    /// <summary>The title ribbon across the top edge of a panel, with its localized title.</summary>
    public static RectTransform Title(Transform panel, string term, float width)
    {
        var ribbon = Ribbon("Title", panel, new Vector2(0f, -6f), new Vector2(width, 104f));
        ribbon.AnchorMin = ribbon.AnchorMax = new Vector2(0.5f, 1f);
        Term("Text", ribbon.Transform, new Vector2(0f, 6f), new Vector2(width - 40f, 80f), 46f, Color.White, term);
        return ribbon;
    }

    /// <summary>A raised purple band, the face of a button that is not one.</summary>
    public static RectTransform Ribbon(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var ribbon = UiBuilder.Node(name, parent, position, size);
        var face = ribbon.Add<Image>();
        face.Sprite = Sprite("UI/button");
        face.Type = ImageType.Sliced;
        face.Color = Palette.Purple;
        face.RaycastTarget = false;
        return ribbon;
    }

    /// <summary>A raised button of <paramref name="face"/> with a localized caption in "Text".</summary>
    public static Button Captioned(string name, Transform parent, Vector2 position, Vector2 size, Color face, string term, float fontSize = 38f)
    {
        var button = Button(name, parent, position, size, face);
        Term("Text", button.Transform, new Vector2(0f, 5f), size - new Vector2(36f, 20f), fontSize, Color.White, term);
        return button;
    }

    /// <summary>
    /// The clip player of a window with its opening clip: the backdrop fades in while the panel at
    /// <paramref name="panelPath"/> pops from small to full size. Played backwards it closes the window.
    /// </summary>
    public static Animation Opening(GameObject root, string clipName, string panelPath, float length = 0.28f, string backdropPath = MaskName)
    {
        var clip = new AnimationClip(clipName)
            .Scale(panelPath, new Keyframe(0f, new Vector3(0.6f, 0.6f, 1f)), new Keyframe(length, Vector3.One, Ease.OutBack))
            .Alpha(backdropPath, new Keyframe(0f, 0f), new Keyframe(length * 0.7f, Palette.Dim.A));
        var animation = root.AddComponent<Animation>();
        animation.PlayAutomatically = false;
        animation.UseUnscaledTime = true;
        animation.AddClip(clip);
        return animation;
    }
}
