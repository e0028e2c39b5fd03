/*
 * Builds the language window's scene tree and returns its root; presses are not handled here.
 * Build makes the card and a masked scroll list, calls Row for each entry of LanguageCode.All,
 * then adds the close button and, through AddReally, a confirmation that starts hidden. Several
 * node names come from constants on Screens.TQ_LanguageUI and each row is named by its language
 * code, so renaming a node breaks lookups by that name.
 */
using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.RewardWindowWidgets;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The language list: a card ("Catalogue") with one row per language in its own words under
/// "Scroll View/Viewport/Content", a tick on the one in force, the close button, and the
/// confirmation ("Really" with "OK" and "NO") over it all.
/// </summary>
public sealed class TQ_LanguageUI
{
    public const string Path = "GameWindow/TQ_LanguageUI";

    /// <summary>
    /// Vertical step from one row to the next, gap included. Build also multiplies it by the
    /// language count to size the content, so rows and scroll height change together.
    /// </summary>
    private const float RowPitch = 70f;

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = Root<Screens.TQ_LanguageUI>("TQ_LanguageUI");
        Dim(root.Transform);
        var catalogue = Panel(Screens.TQ_LanguageUI.CataloguePath, root.Transform, new Vector2(0f, -10f), new Vector2(620f, 1040f), Color.White).Transform;
        Title(catalogue, "Language_Title", 460f);
        var scroll = UiBuilder.Node("Scroll View", catalogue, new Vector2(0f, -36f), new Vector2(560f, 880f));
        var viewport = UiBuilder.Fill("Viewport", scroll.Transform);
        viewport.Add<RectMask>();
        // The anchors set below stretch the content across the viewport, so a width of 0 means
        // full width. The height follows the list: 13 languages would need 910, more than the 880
        // in view, and the rest is scrolled to.
        var content = UiBuilder.Node("Content", viewport.Transform, Vector2.Zero, new Vector2(0f, LanguageCode.All.Count * RowPitch));
        content.AnchorMin = new Vector2(0f, 1f);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1f);
        for (var i = 0; i < LanguageCode.All.Count; i++)
        {
            Row(content.Transform, i, LanguageCode.All[i]);
        }

        scroll.Add<ScrollView>().Content = content;
        TQ_SetingUI.CloseButton(root.Transform, Screens.TQ_LanguageUI.BackPath, new Vector2(280f, 480f));
        AddReally(root.Transform);
        Opening(root, Screens.TQ_LanguageUI.OpenClip, Screens.TQ_LanguageUI.CataloguePath);
        return root;
    }

    private static void Row(Transform content, int index, string code)
    {
        // Measured from the content's top edge to the row's centre: row 0 sits at -35 and row 1 at
        // -105, each 60 high, leaving 10 between them.
        var row = UiBuilder.Node(code, content, new Vector2(0f, -(RowPitch / 2f) - (index * RowPitch)), new Vector2(540f, RowPitch - 10f));
        row.AnchorMin = row.AnchorMax = new Vector2(0.5f, 1f);
        var face = row.Add<Image>();
        face.Sprite = Sprite("UI/button");
        face.Type = ImageType.Sliced;
        face.Color = Palette.Card;
        var toggle = row.Add<Toggle>();
        toggle.TargetGraphic = face;
        var name = Term("Name", row.Transform, new Vector2(-30f, 2f), new Vector2(400f, 56f), 32f, Palette.Ink, Screens.TQ_LanguageUI.NameTerm(code));
        name.GetComponent<Label>()!.Language = code;
        var check = Icon("Check", row.Transform, new Vector2(228f, 2f), 48f, "UI/circle", Color.White);
        var tick = UiBuilder.Fill("Tick", check.Transform).Add<Image>();
        tick.Sprite = BonusMarks.Tick;
        tick.Color = Palette.Green;
        tick.RaycastTarget = false;
        // Only the tick follows the toggle's state; the white disc behind it is a separate image.
        toggle.Checkmark = tick;
    }

    private static void AddReally(Transform root)
    {
        // The two buttons hang from this backdrop, not from the card, so their paths skip "Card".
        var really = Backdrop(root, Screens.TQ_LanguageUI.ReallyPath);
        var card = Panel("Card", really.Transform, new Vector2(0f, 20f), new Vector2(560f, 360f), Color.White).Transform;
        Term("Text", card, new Vector2(0f, 60f), new Vector2(500f, 160f), 38f, Palette.Ink, "Language_Confirm");
        Captioned("NO", really.Transform, new Vector2(-140f, -80f), new Vector2(240f, 90f), Palette.SoftInk, "Public_Cancel", 34f);
        Captioned("OK", really.Transform, new Vector2(140f, -80f), new Vector2(240f, 90f), Palette.Green, "Public_OK", 34f);
        really.GameObject.SetActive(false);
    }
}
