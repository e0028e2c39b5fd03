using Ringfall.Engine.Desktop.Ui;
using Ringfall.Engine.Text;

namespace Ringfall.Tests.Desktop;

/// <summary>Faces baked on workers, in part or whole (not run where the set-up's fonts are missing).</summary>
public sealed class PlannedFaceTests
{
    [Fact]
    public void AFaceBakedInPartLacksOnlyTheWantedCharactersItLeftOut()
    {
        if (new FontLocator().Find(Script.Latin) is not { } latin)
        {
            return;
        }

        var face = new PlannedFace(latin, [.. "ABCDEFxyz".Select(c => (int)c)]);
        PlannedFace.BakeInBackground([face], _ => new HashSet<int> { 'A', 'x' });
        SpinWait.SpinUntil(() => face.IsBaked, TimeSpan.FromSeconds(30));

        // What the first bake holds needs no bake of the whole face when a text asks for it.
        Assert.False(face.Lacks('A'));
        Assert.False(face.Lacks('x'));
        Assert.True(face.Lacks('B'));
        Assert.True(face.Lacks('z'));
        Assert.False(face.Lacks('Q'));
        face.BakeWhole();
        Assert.False(face.Lacks('B'));
    }

    [Fact]
    public void AFaceBakedWholeAheadIsTakenWithoutABakeOnTheWindowsThread()
    {
        if (new FontLocator().Find(Script.Latin) is not { } latin)
        {
            return;
        }

        var face = new PlannedFace(latin, [.. "ABCDEFxyz".Select(c => (int)c)]);
        PlannedFace.BakeInBackground([face], _ => new HashSet<int> { 'A' });
        face.BakeWholeAhead();
        SpinWait.SpinUntil(() => face.IsBaked && face.IsBakedWholeAhead, TimeSpan.FromSeconds(30));
        Assert.True(face.Lacks('z'), "the partial atlas stays in use until the face is asked for whole");

        var bakes = PlannedFace.WholeBakes;
        face.BakeWhole();
        Assert.Equal(bakes, PlannedFace.WholeBakes);
        Assert.False(face.Lacks('z'));
    }
}
