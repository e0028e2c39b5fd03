/*
 * Builds the revive window's scene tree, with its texts and progress left for the window class to
 * fill in. Build lays down the backdrop and glow first, then AddCard places the score side under
 * "content" and AddButtons places the choices directly under the root, followed by the hidden tip
 * line. The root gets the opening clip, while the tip has an Animation of its own, so the two can
 * play independently. Positions in the separate groups are tuned to one another, so moving the
 * card also means checking the buttons and the tip.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Animations;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The revive offer: a soft glow ("Content/Image") behind a card ("content") with the run's score in
/// big numerals, the best score and, in level mode, the level's progress; under it the gem price
/// button, the video button, the tip line that pops up and the give-up link.
/// </summary>
public sealed class TQ_RiseAgainUI
{
    public const string Path = "GameWindow/TQ_RiseAgainUI";
    /// <summary>
    /// Names the clip handed to the root when the window is created; it belongs to the whole
    /// window, unlike TipClip, which goes on the tip line alone.
    /// </summary>
    public const string OpenClip = "RiseAgainOpen";
    public const string TipClip = "RiseAgainTip";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = WindowScreen<Screens.TQ_RiseAgainUI>("TQ_RiseAgainUI", OpenClip);
        Backdrop(root.Transform);

        // "Content" and the later "content" are two different children of the root, told apart
        // only by the case of the first letter, so lookups must match case exactly.
        var glow = UiBuilder.Fill("Content", root.Transform).Transform;
        var image = Icon("Image", glow, new Vector2(0f, 200f), 900f, "UI/glow", Palette.Pink with { A = 0.5f });
        image.PreserveAspect = false;

        var content = Centred(UiBuilder.Node("content", root.Transform), new Vector2(720f, 1280f));
        AddCard(content.Transform);
        AddButtons(root.Transform);

        // Fits the gap between card and gem button: the card ends at y -100, the tip covers -180
        // to -100, and the button begins at -198.
        var tip = Text("TipText", root.Transform, new Vector2(0f, -140f), new Vector2(640f, 80f), 32f, Palette.Gold);
        tip.GameObject.AddComponent<LocalizedLabel>();
        tip.GameObject.AddComponent<Animation>().AddClip(TipClip);
        // Starts inactive, so the object has to be activated before its clip can be seen.
        tip.GameObject.SetActive(false);
        return root.GameObject;
    }

    private static void AddCard(Transform content)
    {
        // This panel holds only the header. The score, best score and progress are its siblings
        // under "content", so their positions count from the centre of "content" and their paths
        // do not pass through "Card".
        var card = Panel("Card", content, new Vector2(0f, 200f), new Vector2(620f, 600f), Color.White).Transform;
        // Rides over the card's top edge: its centre is 285 above the card's centre and the edge
        // is at 300, so 33 of its 96 units stick out.
        var header = Panel("Header", card, new Vector2(0f, 285f), new Vector2(440f, 96f), Palette.Pink).Transform;
        Term("Text", header, new Vector2(0f, 4f), new Vector2(400f, 70f), 44f, Color.White, "Revive_Title");

        Term("ScoreLabel", content, new Vector2(0f, 400f), new Vector2(520f, 46f), 30f, Palette.SoftInk, "Clearing_Score");
        Text("Score", content, new Vector2(0f, 320f), new Vector2(560f, 140f), 124f, Palette.Ink).Wrap = false;

        var maxScore = Panel("MaxScore", content, new Vector2(0f, 205f), new Vector2(380f, 72f), Palette.Card).Transform;
        Icon("Crown", maxScore, new Vector2(-150f, 2f), 42f, "UI/star", Palette.Gold);
        Term("Label", maxScore, new Vector2(-30f, 2f), new Vector2(170f, 56f), 30f, Palette.SoftInk, "Battle_Best", TextAnchor.MiddleLeft);
        Text("Text", maxScore, new Vector2(100f, 2f), new Vector2(140f, 60f), 40f, Palette.Ink, TextAnchor.MiddleRight).Wrap = false;

        var progress = UiBuilder.Node("Progressbar", content, new Vector2(0f, 40f), new Vector2(560f, 150f)).Transform;
        var level = Icon("Level", progress, new Vector2(-230f, 20f), 96f, "UI/circle", Palette.Green).Transform;
        Text("Text", level, new Vector2(0f, 2f), new Vector2(90f, 70f), 44f, Color.White).Wrap = false;
        var track = UiBuilder.Node("Track", progress, new Vector2(50f, 20f), new Vector2(420f, 44f)).Add<Image>();
        track.Sprite = Sprite("UI/progress_bg");
        track.Type = ImageType.Sliced;
        track.RaycastTarget = false;
        // Same place and size as the track, so the two line up exactly. Being a horizontally
        // filled image, the bar shows progress by its fill amount; its width should stay as it is.
        var bar = UiBuilder.Node("bar", progress, new Vector2(50f, 20f), new Vector2(420f, 44f)).Add<Image>();
        bar.Sprite = Sprite("UI/progress_fill");
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.Color = Palette.Green;
        bar.RaycastTarget = false;
        var completed = UiBuilder.Node("completed", progress, new Vector2(50f, -40f), new Vector2(420f, 50f)).Transform;
        Text("Text", completed, Vector2.Zero, new Vector2(420f, 50f), 32f, Palette.SoftInk).Wrap = false;
    }

    private static void AddButtons(Transform root)
    {
        var gem = Button("GemContinue", root, new Vector2(0f, -260f), new Vector2(500f, 124f), Palette.Orange).Transform;
        Icon("Icon", gem, new Vector2(-150f, 6f), 76f, "UI/gem", Color.White);
        Text("Text", gem, new Vector2(40f, 6f), new Vector2(260f, 80f), 56f, Color.White).Wrap = false;

        var video = Button("Continue", root, new Vector2(0f, -410f), new Vector2(500f, 124f), Palette.Blue).Transform;
        Icon("Icon", video, new Vector2(-190f, 6f), 64f, "UI/icon_video", Color.White);
        var label = Text("Text", video, new Vector2(40f, 6f), new Vector2(360f, 100f), 32f, Color.White);
        // The term is set on a LocalizedLabel added by hand, which leaves the component on the
        // label for the window to give another term.
        label.GameObject.AddComponent<LocalizedLabel>().SetTerm("Public_Continue");

        var close = UiBuilder.Node("CloseBtn", root, new Vector2(0f, -548f), new Vector2(360f, 80f));
        // The clear image draws nothing but gives the link a 360 by 80 area that can be pressed,
        // larger than the words themselves.
        close.Add<Image>().Color = Color.Clear;
        close.Add<Button>();
        Term("Text", close.Transform, Vector2.Zero, new Vector2(360f, 70f), 34f, new Color(1f, 1f, 1f, 0.85f), "Revive_GiveUp");
    }
}
