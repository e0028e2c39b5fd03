using Ringfall.Engine.Scene;

namespace Ringfall.Engine.UI;

/// <summary>
/// The root of a UI tree, laid out on the 720×1280 reference scaled to the play area (see
/// <see cref="UiScreen"/>). A root canvas covers the whole screen; its own rectangle is driven.
/// Camera canvases draw below overlay canvases; within a mode, higher <see cref="SortingOrder"/>
/// draws later and is hit first, and equal orders keep the order they were enabled in. A canvas
/// below another canvas is simply part of that canvas's tree.
/// </summary>
public sealed class Canvas : Component
{
    private CanvasRenderMode renderMode;
    private int sortingOrder;

    public CanvasRenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            CanvasList.Current.MarkUnsorted();
        }
    }

    public int SortingOrder
    {
        get => sortingOrder;
        set
        {
            sortingOrder = value;
            CanvasList.Current.MarkUnsorted();
        }
    }

    /// <summary>No canvas above it in the hierarchy.</summary>
    public bool IsRootCanvas => Transform.Parent?.GameObject.GetComponentInParent<Canvas>(true) == null;

    /// <summary>Root canvases that are on, bottom first.</summary>
    public static IReadOnlyList<Canvas> InDrawOrder => CanvasList.Current.Sorted;

    internal int EnableSequence { get; set; }

    protected override void Awake()
    {
        var rect = GetComponent<RectTransform>() ?? AddComponent<RectTransform>();
        if (IsRootCanvas)
        {
            rect.Stretch();
        }

        _ = EventSystem.Current;
    }

    protected override void OnEnable() => CanvasList.Current.Add(this);

    protected override void OnDisable() => CanvasList.Current.Remove(this);
}
