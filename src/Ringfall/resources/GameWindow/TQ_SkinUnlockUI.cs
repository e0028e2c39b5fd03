using System.Numerics;
using Ringfall.Art;
using Ringfall.Engine;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Engine.UI;
using static Ringfall.Art.WindowWidgets;

namespace Ringfall.Resources.GameWindow;

/// <summary>
/// The new-ball window: the title, the ball on a glowing disc with light turning behind it ("guang"),
/// the optional message line, and the two buttons — "BackBtn" equips, "EquipBtn" keeps the current ball.
/// </summary>
public sealed class TQ_SkinUnlockUI
{
    public const string Path = "GameWindow/TQ_SkinUnlockUI";

    [Resource(Path)]
    public static GameObject Build()
    {
        var root = WindowScreen<Screens.TQ_SkinUnlockUI>("TQ_SkinUnlockUI", Screens.TQ_SkinUnlockUI.ClipName);
        Backdrop(root.Transform);

        Term("Title", root.Transform, new Vector2(0f, 470f), new Vector2(640f, 100f), 64f, Palette.Gold, "Skin_Title");
        var rays = Icon("guang", root.Transform, new Vector2(0f, 170f), 680f, "UI/light_rays", Palette.Gold with { A = 0.85f });
        rays.PreserveAspect = false;
        var item = UiBuilder.Node("Item", root.Transform, new Vector2(0f, 170f), new Vector2(320f, 320f)).Transform;
        Icon("Disc", item, Vector2.Zero, 300f, "UI/circle", new Color(1f, 1f, 1f, 0.22f));
        Icon("Glow", item, Vector2.Zero, 420f, "UI/glow", new Color(1f, 0.95f, 0.7f, 0.9f));
        // The ball's picture takes its native size; shown half as big again it fills the disc.
        Icon("Icon", item, Vector2.Zero, 220f, "UI/circle", Color.White).Transform.LocalScale = new Vector3(1.5f);

        var message = Text("nextGet", root.Transform, new Vector2(0f, -80f), new Vector2(620f, 130f), 34f, Color.White);
        message.GameObject.AddComponent<LocalizedLabel>();

        var equip = Button("BackBtn", root.Transform, new Vector2(0f, -280f), new Vector2(460f, 124f), Palette.Green).Transform;
        Term("Text", equip, new Vector2(0f, 6f), new Vector2(400f, 80f), 46f, Color.White, "Skin_Equip");
        var keep = Button("EquipBtn", root.Transform, new Vector2(0f, -420f), new Vector2(380f, 96f), Palette.Card).Transform;
        Term("Text", keep, new Vector2(0f, 5f), new Vector2(340f, 70f), 34f, Palette.Ink, "Skin_Keep");
        return root.GameObject;
    }
}
