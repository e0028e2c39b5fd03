using Ringfall.Engine.Desktop.Ui;
using Ringfall.Engine.Text;

namespace Ringfall.Tests.Desktop;

public sealed class PlannedFaceTests
{
    [Fact]
    public void AFaceBakedInPartLacksOnlyTheWantedCharactersItLeftOut()
    {
        var face = new PlannedFace(new FontFile(Path.Combine(Path.GetTempPath(), "no-such-font.ttf")), ['A', 'B', 'C', 'あ']);

        PlannedFace.BakeInBackground([face], _ => new HashSet<int> { 'A', 'あ', 'z' });

        Assert.False(face.Lacks('A'));
        Assert.False(face.Lacks('あ'));
        Assert.True(face.Lacks('B'));
        Assert.True(face.Lacks('C'));
        Assert.False(face.Lacks('z'));
    }

    [Fact]
    public void AFaceBakedWholeLacksNothing()
    {
        var face = new PlannedFace(new FontFile(Path.Combine(Path.GetTempPath(), "no-such-font.ttf")), ['A', 'B']);

        PlannedFace.BakeInBackground([face], _ => null);

        Assert.False(face.Lacks('A'));
        Assert.False(face.Lacks('B'));
    }
}
