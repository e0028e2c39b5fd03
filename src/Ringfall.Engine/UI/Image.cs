using System.Numerics;
using Ringfall.Engine.Rendering.Sprites;

namespace Ringfall.Engine.UI;

/// <summary>A sprite (or plain colour without one) drawn over its rectangle: simple, nine-sliced or filled.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    public int FillOrigin { get; set; }

    public bool FillClockwise { get; set; } = true;

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sliced images draw their middle slice.</summary>
    public bool FillCenter { get; set; } = true;

    /// <summary>Simple and filled images keep the sprite's proportions, centred in the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Size of the sprite on the canvas: its pixels at 100 pixels per unit equal canvas units.</summary>
    public Vector2 NativeSize => Sprite == null ? Vector2.Zero : new Vector2(Sprite.Width, Sprite.Height) * (100f / Sprite.PixelsPerUnit);

    /// <summary>Makes the rectangle the sprite's native size (anchors drawn together at their middle).</summary>
    public void SetNativeSize()
    {
        if (Sprite == null)
        {
            return;
        }

        var rect = RectTransform;
        var anchor = (rect.AnchorMin + rect.AnchorMax) * 0.5f;
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.SizeDelta = NativeSize;
    }

    /// <summary>Adds this image's triangles for <paramref name="rect"/> (in its pivot space) to <paramref name="into"/>.</summary>
    public void PopulateMesh(Rect rect, List<UiVertex> into) => ImageMesh.Build(this, rect, into);
}
