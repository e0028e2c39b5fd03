using System.Numerics;

namespace Ringfall.Engine.UI;

/// <summary>
/// The play area the canvases are laid out for. Pointer events arrive in pixels of the play area
/// (origin top-left, y down); canvases work in canvas units of the 720×1280 reference (origin
/// lower left, y up). One pixel is 1 / <see cref="Scale"/> canvas units, and a canvas is
/// <see cref="CanvasSize"/> units big. The desktop host sets <see cref="PixelSize"/> to its
/// letterboxed viewport; headless it stays at the reference size, so pixels equal units.
/// </summary>
public sealed class UiScreen
{
    public static readonly Vector2 ReferenceResolution = new(720f, 1280f);

    private Vector2 pixelSize = ReferenceResolution;

    /// <summary>The world's play area.</summary>
    public static UiScreen Current
    {
        get
        {
            return World.Current.GetOrAddStatic(static _ => new UiScreen());
        }
    }

    /// <summary>Size of the play area in pixels; at least one pixel each way.</summary>
    public Vector2 PixelSize
    {
        get => pixelSize;
        set => pixelSize = Vector2.Max(value, Vector2.One);
    }

    /// <summary>Pixels per canvas unit: the reference fits the play area whole.</summary>
    public float Scale => MathF.Min(pixelSize.X / ReferenceResolution.X, pixelSize.Y / ReferenceResolution.Y);

    public Vector2 CanvasSize => pixelSize / Scale;

    /// <summary>Measures text for layout; the desktop backend puts its font measurer here.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = HeadlessTextMeasurer.Instance;

    public Vector2 PixelsToCanvas(Vector2 pixels) => new(pixels.X / Scale, (pixelSize.Y - pixels.Y) / Scale);

    public Vector2 CanvasToPixels(Vector2 canvas) => new(canvas.X * Scale, pixelSize.Y - (canvas.Y * Scale));
}
