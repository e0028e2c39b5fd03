/*
 * Checks how FontFileData reads font files that FontLocator finds on this machine. The two
 * collection tests get their file from CollectionFor, which accepts only .ttc files, while the
 * Thai test asks the locator itself. Where no suitable font is installed a test writes a note and
 * returns, which xunit counts as a pass.
 */
using System.Buffers.Binary;
using Ringfall.Engine.Desktop.Ui;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Text;
using Xunit.Abstractions;

namespace Ringfall.Tests.Desktop;

/// <summary>Reading faces and character maps from the fonts the set-up installs (not run where they are missing).</summary>
public sealed class FontFileDataTests(ITestOutputHelper output)
{
    private readonly FontLocator locator = new();

    [Fact]
    public void AFaceOfACollectionReadsAsAFontOfItsOwn()
    {
        if (CollectionFor(LanguageCode.TW) is not { } traditional)
        {
            return;
        }

        using var file = FontFileData.Read(traditional.Path);
        var face = file.Face(traditional.FaceIndex);
        var charset = FontFileData.Mapped(face, [0x9AD4, 0x3042, 0x0E01, 0x1F600, 0x10FFFF]);

        // 0x74746366 is "ttcf", the tag that opens a collection, so the face must start with its
        // own header and not the collection's.
        Assert.NotEqual(0x74746366u, BinaryPrimitives.ReadUInt32BigEndian(face));
        Assert.Contains(0x9AD4, charset); // 體
        Assert.Contains(0x3042, charset); // あ
        Assert.DoesNotContain(0x0E01, charset); // ก
        Assert.Throws<InvalidDataException>(() => file.Face(99));
    }

    [Fact]
    public void EveryFaceOfOneReadMatchesItsFaceReadAlone()
    {
        if (CollectionFor(LanguageCode.JP) is not { } japanese)
        {
            return;
        }

        using var shared = FontFileData.Read(japanese.Path);
        // A collection's header holds its number of faces as a big-endian 32-bit value at byte 8.
        var faces = (int)BinaryPrimitives.ReadUInt32BigEndian(File.ReadAllBytes(japanese.Path).AsSpan(8));
        // Down and then up again, so the shared read serves each face twice and after different
        // neighbours; with three faces the order is 2, 1, 0, 0, 1, 2.
        var order = Enumerable.Range(0, faces).Reverse().Concat(Enumerable.Range(0, faces));
        foreach (var index in order)
        {
            using var alone = FontFileData.Read(japanese.Path);
            Assert.True(shared.Face(index).SequenceEqual(alone.Face(index)), $"face {index}");
        }
    }

    [Fact]
    public void ThaiFontMapsItsVowelAndToneMarks()
    {
        var thai = locator.FindForLanguage(LanguageCode.TH);
        if (thai == null)
        {
            output.WriteLine("Not run: no Thai font here.");
            return;
        }

        using var file = FontFileData.Read(thai.Path);
        var face = file.Face(thai.FaceIndex);
        int[] marks = [0x0E01, 0x0E31, 0x0E34, 0x0E37, 0x0E38, 0x0E48, 0x0E49, 0x0E4B];
        // 0x0E01 is asked for twice and must come back once; 0x4E2D and 0xFFFF must be left out.
        var charset = FontFileData.Mapped(face, [0x4E2D, .. marks, 0x0E01, 0xFFFF]);

        Assert.True(face.SequenceEqual(File.ReadAllBytes(thai.Path)));
        Assert.Equal(marks.Order(), charset.Order());
    }

    private FontFile? CollectionFor(string language)
    {
        var file = locator.FindForLanguage(language);
        if (file == null || !file.Path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
        {
            output.WriteLine($"Not run: no font collection for {language} here.");
            return null;
        }

        return file;
    }
}
