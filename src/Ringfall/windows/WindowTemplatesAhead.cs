using Ringfall.Engine.Resources;
using Ringfall.Engine.Scene;

namespace Ringfall.Windows;

/// <summary>
/// Builds the windows' templates ahead, one a frame once the pictures made ahead are done (a template
/// would otherwise wait for the one it shows), so that no window's first opening builds its own.
/// Templates read nothing of the game's state, so one built early is the one a first opening builds.
/// </summary>
public sealed class WindowTemplatesAhead : Component
{
    private readonly Queue<WindowID> due = new(Enum.GetValues<WindowID>());

    public bool Done => due.Count == 0;

    protected override void Update()
    {
        if (due.Count > 0 && !Engine.World.Current.Resources.Preloading)
        {
            Assets.Load<GameObject>(WindowManage.TemplateFolder + due.Dequeue());
        }
    }
}
