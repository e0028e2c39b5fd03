using Ringfall.Engine.Desktop.Rendering;
using Ringfall.Engine.Resources;
using Picture = Ringfall.Engine.Rendering.Image;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// A picture made ahead being readied for the GPU (<see cref="ReadiedPicture"/>) on the threads of
/// work made ahead, so a frame only copies it over. Whichever comes first readies it: the worker, or
/// the window's thread when it wants the picture before a worker got to it.
/// </summary>
internal sealed class PictureAhead
{
    private static int readying;

    private readonly TaskCompletionSource<ReadiedPicture> readied = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly TexturePixels room;
    private int claimed;

    /// <summary>Starts readying <paramref name="picture"/>; called on the window's thread, which takes the memory for it.</summary>
    public PictureAhead(Picture picture)
    {
        Picture = picture;
        room = TexturePixels.Room(picture.Width, picture.Height);
        Interlocked.Increment(ref readying);
        WorkAhead.Run(() =>
        {
            if (!Claim())
            {
                return;
            }

            try
            {
                readied.SetResult(ReadyHere());
            }
            catch (Exception e)
            {
                // Thrown again to the one that takes the picture.
                readied.SetException(e);
            }
        });
    }

    /// <summary>Whether pictures are still waiting for a worker or being readied.</summary>
    public static bool AnyReadying => Volatile.Read(ref readying) > 0;

    public Picture Picture { get; }

    public bool IsReady => readied.Task.IsCompleted;

    /// <summary>The readied picture: the worker's, waited for if it is at work on it, or readied here.</summary>
    public ReadiedPicture Take() => Claim() ? ReadyHere() : readied.Task.GetAwaiter().GetResult();

    private bool Claim() => Interlocked.Exchange(ref claimed, 1) == 0;

    private ReadiedPicture ReadyHere()
    {
        try
        {
            return ReadiedPicture.Of(Picture, room);
        }
        finally
        {
            Interlocked.Decrement(ref readying);
        }
    }
}
