/*
 * Builds the rating window as one card under a dimmed root and returns the root. Build lays out
 * everything itself and reacts to no press; the opening clip is given the path "Bg", so the card's
 * name and that argument must stay equal.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using static Ringfall.Art.RewardWindowWidgets;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>The rating question: a card ("Bg") with five gold stars, the question, "rate now" ("YesBtn") and "later" ("NoBtn").</summary>
public sealed class TQ_PraiseUI
{
    public const string Path = "GameWindow/TQ_PraiseUI";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = Root<Screens.TQ_PraiseUI>("TQ_PraiseUI");
        Dim(root.Transform);
        var bg = Panel("Bg", root.Transform, new Vector2(0f, 20f), new Vector2(600f, 640f), Color.White).Transform;
        Title(bg, "Rate_Title", 480f);
        for (var i = 0; i < 5; i++)
        {
            // The stars form a shallow arch around the middle one (i = 2): x runs -192, -96, 0,
            // 96, 192 while y runs 122, 136, 150, 136, 122.
            Icon($"Star{i}", bg, new Vector2((i - 2) * 96f, 150f - (MathF.Abs(i - 2) * 14f)), 88f, "UI/star", Palette.Gold);
        }

        Term("Text", bg, new Vector2(0f, 10f), new Vector2(520f, 140f), 36f, Palette.Ink, "Rate_Text");
        Captioned("YesBtn", bg, new Vector2(0f, -130f), new Vector2(440f, 100f), Palette.Green, "Rate_Now", 40f);
        // The colour passed to Captioned is the button's face, so the caption is recoloured
        // afterwards through its "Text" child; without that child this line throws.
        Captioned("NoBtn", bg, new Vector2(0f, -245f), new Vector2(320f, 80f), Palette.Card, "Rate_Later", 32f)
            .Transform.Find("Text")!.GetComponent<Engine.UI.Label>()!.Color = Palette.SoftInk;
        Opening(root, Screens.TQ_PraiseUI.OpenClip, "Bg");
        return root;
    }
}
