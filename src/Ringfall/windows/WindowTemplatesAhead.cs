using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;
using Ringfall.Resources.Store;
using Ringfall.World;

namespace Ringfall.Windows;

/// <summary>
/// Builds the windows' templates and the store's preview stage ahead, one a frame once the pictures
/// made ahead are done (a template would otherwise wait for the one it shows), so that no window's
/// first opening builds its own, and sends their meshes to the GPU ahead, so that none sends them
/// either. Templates read nothing of the game's state, so one built early is the one a first opening builds.
/// </summary>
public sealed class WindowTemplatesAhead : Component
{
    private readonly Queue<string> due = new(Templates);

    /// <summary>
    /// The windows the hall's buttons open (the store with its preview stage), built first: the player may
    /// press one as soon as the hall shows, and the others open only later in a run or from these.
    /// </summary>
    public static IReadOnlyList<string> HallTemplates { get; } =
    [
        WindowManage.TemplateFolder + WindowID.TQ_StoreUI,
        ShowStorePlay.Path,
        WindowManage.TemplateFolder + WindowID.TQ_SetingUI,
        WindowManage.TemplateFolder + WindowID.TQ_Achievement,
        WindowManage.TemplateFolder + WindowID.TQ_SkillProp,
    ];

    /// <summary>The paths of the templates built ahead, in order.</summary>
    public static IEnumerable<string> Templates =>
        HallTemplates.Concat(Enum.GetValues<WindowID>().Select(id => WindowManage.TemplateFolder + id)).Distinct();

    public bool Done => due.Count == 0;

    protected override void Update()
    {
        if (due.Count > 0 && !Engine.World.Current.Resources.Preloading && Assets.Load<GameObject>(due.Dequeue()) is { } template)
        {
            MeshesAhead.Send(template);
        }
    }
}
