/*
 * Checks that the wheel's wedge, stored as a cut-out of a larger square, loses nothing by the cut
 * and lands in the right place when the disc is drawn at another size.
 */
using System.Numerics;
using Ringfall.Art;

namespace Ringfall.Tests.Art;

public sealed class WheelPicturesTests
{
    [Fact]
    public void TheWedgesPictureIsItsPartOfTheWholeSquareAndNothingShowsOutsideIt()
    {
        // Painting from corner zero at the full size gives the reference that the cut-out is
        // compared with, pixel by pixel.
        var whole = WheelPictures.PaintWedge(Vector2.Zero, new Vector2(WheelPictures.Square)).Pixels.ToArray();
        var part = WheelPictures.Wedge.Image;
        var (left, top) = ((int)WheelPictures.WedgeCorner.X, (int)WheelPictures.WedgeCorner.Y);
        Assert.Equal(WheelPictures.WedgeSize, new Vector2(part.Width, part.Height));

        var shown = 0;
        for (var y = 0; y < WheelPictures.Square; y++)
        {
            for (var x = 0; x < WheelPictures.Square; x++)
            {
                // Pixels are four bytes each, row by row, with alpha last.
                var at = ((y * WheelPictures.Square) + x) * 4;
                var inPart = x >= left && x < left + part.Width && y >= top && y < top + part.Height;
                if (inPart)
                {
                    Assert.Equal(whole.AsSpan(at, 4), part.Pixels.Slice((((y - top) * part.Width) + x - left) * 4, 4));
                }
                else
                {
                    Assert.Equal(0, whole[at + 3]);
                }

                // The rim of the part is clear too, so a filtered read at its edge finds nothing the whole square would not.
                var rim = inPart && (x - left < 8 || left + part.Width - x <= 8 || y - top < 8 || top + part.Height - y <= 8);
                // The top eight rows of the square are exempt, because the wedge reaches the
                // disc's upper edge there.
                Assert.False(rim && whole[at + 3] != 0 && y >= 8, $"({x}, {y}) shows on the rim");
                shown += whole[at + 3] > 0 ? 1 : 0;
            }
        }

        // An empty picture would pass the checks above, so at least a third of the part has to
        // show.
        Assert.True(shown > part.Width * part.Height / 3);
    }

    [Fact]
    public void TheWedgeIsPlacedWhereItLiesOnTheDisc()
    {
        var (at, size) = WheelPictures.WedgePlace(600f);

        Assert.Equal(WheelPictures.WedgeSize * (600f / WheelPictures.Square), size);

        // Its top edge is the disc's (y up), and its middle straddles the disc's upright middle line.
        Assert.Equal(300f, at.Y + (size.Y / 2f), 0.001f);
        // The wedge's middle is measured from the square's middle, 320, and scaled by 600 / 640.
        Assert.Equal(((WheelPictures.WedgeCorner.X + (WheelPictures.WedgeSize.X / 2f)) - 320f) * (600f / 640f), at.X, 0.001f);
    }
}
