/*
 * Reads single faces out of installed font files and checks which characters each one maps. The
 * locator picks a file and a face index for a language, Read returns that face's bytes, and
 * Charset lists the code points found in them. A missing font makes a test write a note and
 * return, which counts as passed.
 */
using System.Buffers.Binary;
using Ringfall.Engine.Desktop.Ui;
using Ringfall.Engine.Localization;
using Ringfall.Engine.Text;
using Xunit.Abstractions;

namespace Ringfall.Tests.Desktop;

/// <summary>Reading faces and character maps from the fonts the set-up installs (not run where they are missing).</summary>
public sealed class FontFaceDataTests(ITestOutputHelper output)
{
    private readonly FontLocator locator = new();

    [Fact]
    public void AFaceOfACollectionReadsAsAFontOfItsOwn()
    {
        var traditional = locator.FindForLanguage(LanguageCode.TW);
        if (traditional == null || !traditional.Path.EndsWith(".ttc", StringComparison.OrdinalIgnoreCase))
        {
            output.WriteLine("Not run: no font collection for Traditional Chinese here.");
            return;
        }

        var face = FontFaceData.Read(traditional.Path, traditional.FaceIndex);
        var charset = FontFaceData.Charset(face);

        // The number spells "ttcf", the tag that opens a font collection. A face taken out of one
        // must start with a tag of its own.
        Assert.NotEqual(0x74746366u, BinaryPrimitives.ReadUInt32BigEndian(face));
        Assert.Contains(0x9AD4, charset); // 體
        Assert.Contains(0x3042, charset); // あ
        Assert.DoesNotContain(0x0E01, charset); // ก
        // An index past the collection's faces has to throw rather than return other bytes.
        Assert.Throws<InvalidDataException>(() => FontFaceData.Read(traditional.Path, 99));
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

        var face = FontFaceData.Read(thai.Path, thai.FaceIndex);
        var charset = FontFaceData.Charset(face);

        // A font file used whole comes back byte for byte.
        Assert.Equal(File.ReadAllBytes(thai.Path), face);
        // One consonant, then vowel signs and tone marks that combine with it; a Thai text needs
        // them all.
        Assert.All(new[] { 0x0E01, 0x0E31, 0x0E34, 0x0E37, 0x0E38, 0x0E48, 0x0E49, 0x0E4B }, c => Assert.Contains(c, charset));
        Assert.DoesNotContain(0x4E2D, charset);
    }
}
