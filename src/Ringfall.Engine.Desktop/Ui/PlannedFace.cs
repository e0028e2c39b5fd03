using Ringfall.Engine.Logging;
using Ringfall.Engine.Resources;
using Ringfall.Engine.Text;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// A font face the text may be drawn with and the code points wanted from it. A face is first baked
/// on a worker thread, each file read once for all of its faces: whole, or with only a few of the
/// wanted code points (see <see cref="BakeInBackground"/>). A face baked in part is baked whole when
/// a text first asks it for one it lacks, or ahead on a worker (<see cref="BakeWholeAhead"/>) for a
/// language the game may turn to. Atlases go on the GPU on the window's thread, ahead of time
/// (<see cref="UploadIfBaked"/>) or when first asked for.
/// </summary>
internal sealed class PlannedFace(FontFile file, SortedSet<int> wanted)
{
    private readonly TaskCompletionSource<FontAtlas?> firstBake = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int[] firstCodepoints = [];
    private FontAtlas? whole;
    private Task<FontAtlas?>? wholeAhead;
    private bool complete;
    private bool uploadFailed;

    /// <summary>Faces baked whole on the window's thread, or waited for there, since the program started.</summary>
    public static int WholeBakes { get; private set; }

    public FontFile File => file;

    public SortedSet<int> Wanted => wanted;

    public bool IsBaked => firstBake.Task.IsCompleted;

    /// <summary>Whether the bake of the whole face on a worker (<see cref="BakeWholeAhead"/>) is done.</summary>
    public bool IsBakedWholeAhead => wholeAhead is { IsCompleted: true };

    /// <summary>
    /// Bakes <paramref name="faces"/> in their order on a worker thread, reading each font file once:
    /// each with only the wanted code points also in the set <paramref name="only"/> gives it, or
    /// with all of them where it gives none.
    /// </summary>
    public static void BakeInBackground(IReadOnlyList<PlannedFace> faces, Func<PlannedFace, IReadOnlySet<int>?> only)
    {
        foreach (var face in faces)
        {
            var few = only(face);
            face.complete = few == null;
            // In ascending order, as the wanted set keeps them, for the search in Lacks.
            face.firstCodepoints = few == null ? [.. face.Wanted] : [.. face.Wanted.Where(few.Contains)];
        }

        WorkAhead.Run(() =>
        {
            foreach (var group in faces.GroupBy(f => f.File.Path, StringComparer.Ordinal))
            {
                BakeFromOneRead(group.Key, [.. group]);
            }
        });
    }

    /// <summary>The face's atlas on the GPU, waiting for its first bake when it is not done; null when the face cannot be used.</summary>
    public FontAtlas? Atlas()
    {
        var atlas = whole ?? firstBake.Task.Result;
        if (atlas == null || uploadFailed)
        {
            return null;
        }

        try
        {
            atlas.Upload();
            return atlas;
        }
        catch (InvalidDataException e)
        {
            uploadFailed = true;
            Log.Warning($"Font {file.Path} (face {file.FaceIndex}) could not be used: {e.Message}");
            return null;
        }
    }

    /// <summary>True when the face was baked in part and <paramref name="codepoint"/> is one it left out.</summary>
    public bool Lacks(int codepoint) =>
        !complete && wanted.Contains(codepoint) && Array.BinarySearch(firstCodepoints, codepoint) < 0;

    /// <summary>Starts baking the face whole on a worker, for <see cref="BakeWhole"/> to take when it comes.</summary>
    public void BakeWholeAhead()
    {
        if (!complete && wholeAhead == null)
        {
            wholeAhead = WorkAhead.Run(RasterizeWhole);
        }
    }

    /// <summary>Puts the atlas baked whole ahead on the GPU if its bake is done and it is not there yet; true if it did.</summary>
    public bool UploadWholeIfBaked()
    {
        if (complete || !IsBakedWholeAhead || wholeAhead!.Result is not { Uploaded: false } atlas)
        {
            return false;
        }

        atlas.Upload();
        return true;
    }

    /// <summary>Bakes the face whole in place of its partial atlas: here and now, or taken from the bake ahead.</summary>
    public void BakeWhole()
    {
        if (complete)
        {
            return;
        }

        complete = true;
        if (!IsBakedWholeAhead)
        {
            WholeBakes++;
        }

        var partial = firstBake.Task.Result;
        whole = wholeAhead != null ? wholeAhead.Result : RasterizeWhole();
        if (whole != null)
        {
            partial?.Unload();
        }
    }

    /// <summary>Puts the first atlas on the GPU if its bake is done and it is not there yet; true if it did.</summary>
    public bool UploadIfBaked() => IsBaked && firstBake.Task.Result is { Uploaded: false } && Atlas() != null;

    private static void BakeFromOneRead(string path, PlannedFace[] faces)
    {
        try
        {
            using var data = FontFileData.Read(path);
            foreach (var face in faces)
            {
                face.BakeFirst(data);
            }
        }
        catch (Exception e) when (IsFontFault(e))
        {
            Log.Warning($"Font {path} could not be read: {e.Message}");
        }
        finally
        {
            // Nobody waits forever on a face whose file failed.
            foreach (var face in faces)
            {
                face.firstBake.TrySetResult(null);
            }
        }
    }

    private void BakeFirst(FontFileData data)
    {
        try
        {
            firstBake.TrySetResult(Rasterize(data, firstCodepoints));
        }
        catch (Exception e) when (IsFontFault(e))
        {
            Log.Warning($"Font {file.Path} (face {file.FaceIndex}) could not be used: {e.Message}");
            firstBake.TrySetResult(null);
        }
    }

    // Any thread: the atlas stays off the GPU until asked for.
    private FontAtlas? RasterizeWhole()
    {
        try
        {
            using var data = FontFileData.Read(file.Path);
            return Rasterize(data, [.. wanted]);
        }
        catch (Exception e) when (IsFontFault(e))
        {
            Log.Warning($"Font {file.Path} (face {file.FaceIndex}) could not be used: {e.Message}");
            return null;
        }
    }

    private FontAtlas? Rasterize(FontFileData data, int[] codepoints)
    {
        var face = data.Face(file.FaceIndex);
        var mapped = FontFileData.Mapped(face, codepoints);
        var present = Array.FindAll(codepoints, mapped.Contains);
        return present.Length == 0 ? null : FontAtlas.Rasterize(face, present, FontSet.BakeSize);
    }

    private static bool IsFontFault(Exception e) =>
        e is IOException or InvalidDataException or UnauthorizedAccessException or IndexOutOfRangeException or ArgumentOutOfRangeException;
}
