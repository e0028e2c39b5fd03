using Ringfall.Engine.Logging;
using Ringfall.Engine.Text;

namespace Ringfall.Engine.Desktop.Ui;

/// <summary>
/// A font face the text may be drawn with and the code points wanted from it. Faces are baked on a
/// worker thread, each file read once for all of its faces; the atlas goes on the GPU on the
/// window's thread, ahead of time (<see cref="UploadIfBaked"/>) or when first asked for.
/// </summary>
internal sealed class PlannedFace(FontFile file, SortedSet<int> wanted)
{
    private readonly TaskCompletionSource<FontAtlas?> baked = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private bool uploadFailed;

    public FontFile File => file;

    public SortedSet<int> Wanted => wanted;

    /// <summary>Bakes <paramref name="faces"/> in their order on a worker thread, reading each font file once.</summary>
    public static void BakeInBackground(IReadOnlyList<PlannedFace> faces) => Task.Run(() =>
    {
        foreach (var group in faces.GroupBy(f => f.File.Path, StringComparer.Ordinal))
        {
            BakeFromOneRead(group.Key, [.. group]);
        }
    });

    /// <summary>The face's atlas on the GPU, waiting for its bake when it is not done; null when the face cannot be used.</summary>
    public FontAtlas? Atlas()
    {
        var atlas = baked.Task.Result;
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

    public bool IsBaked => baked.Task.IsCompleted;

    /// <summary>Puts the atlas on the GPU if its bake is done and it is not there yet; true if it did.</summary>
    public bool UploadIfBaked() => IsBaked && baked.Task.Result is { Uploaded: false } && Atlas() != null;

    private static void BakeFromOneRead(string path, PlannedFace[] faces)
    {
        try
        {
            using var data = FontFileData.Read(path);
            foreach (var face in faces)
            {
                face.Bake(data);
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
                face.baked.TrySetResult(null);
            }
        }
    }

    private void Bake(FontFileData data)
    {
        try
        {
            var face = data.Face(file.FaceIndex);
            var charset = FontFileData.Charset(face);
            var present = wanted.Where(charset.Contains).ToArray();
            baked.TrySetResult(present.Length == 0 ? null : FontAtlas.Rasterize(face, present, FontSet.BakeSize));
        }
        catch (Exception e) when (IsFontFault(e))
        {
            Log.Warning($"Font {file.Path} (face {file.FaceIndex}) could not be used: {e.Message}");
            baked.TrySetResult(null);
        }
    }

    private static bool IsFontFault(Exception e) =>
        e is IOException or InvalidDataException or UnauthorizedAccessException or IndexOutOfRangeException or ArgumentOutOfRangeException;
}
