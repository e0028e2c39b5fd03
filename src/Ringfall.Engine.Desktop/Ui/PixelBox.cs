using System.Numerics;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>A rectangle of whole window pixels, rows running down.</summary>
internal readonly record struct PixelBox(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    /// <summary>The pixels any shape within <paramref name="min"/>..<paramref name="max"/> can touch.</summary>
    public static PixelBox Around(Vector2 min, Vector2 max)
    {
        var left = (int)MathF.Floor(min.X);
        var top = (int)MathF.Floor(min.Y);
        return new PixelBox(left, top, (int)MathF.Ceiling(max.X) - left, (int)MathF.Ceiling(max.Y) - top);
    }

    public bool Contains(PixelBox other) => other.X >= X && other.Y >= Y && other.Right <= Right && other.Bottom <= Bottom;

    public bool Overlaps(PixelBox other) => other.X < Right && other.Right > X && other.Y < Bottom && other.Bottom > Y;
}
