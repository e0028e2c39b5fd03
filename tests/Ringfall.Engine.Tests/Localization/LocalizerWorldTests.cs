/*
 * Checks that Localizer.Current belongs to the current World and reads Localization/terms.tsv
 * below its AssetRoot. Each test has its own temporary folder, which it must create, because
 * Dispose deletes it.
 */
using Ringfall.Engine.Localization;

namespace Ringfall.Engine.Tests.Localization;

[Collection("World")]
public sealed class LocalizerWorldTests : IDisposable
{
    private readonly string root = Path.Combine(Path.GetTempPath(), "ringfall-terms-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // The world is reset first, so that it no longer points at the folder about to be deleted.
        World.Reset();
        Directory.Delete(root, true);
    }

    [Fact]
    public void The_world_reads_the_table_from_its_assets_and_a_reset_starts_afresh()
    {
        Directory.CreateDirectory(Path.Combine(root, "Localization"));
        File.WriteAllText(Path.Combine(root, "Localization", "terms.tsv"), "Key\tEN\tSV\nHi\tHello\tHej\n");
        World.Reset(new WorldOptions { AssetRoot = root });

        Localizer.Current.SetLanguage("SV");
        Assert.Same(Localizer.Current, Localizer.Current);
        Assert.Equal("Hej", Localizer.Current.Get("Hi"));

        // The same folder but a new world: the SV choice is forgotten, so Hi reads Hello again
        // instead of Hej.
        World.Reset(new WorldOptions { AssetRoot = root });
        Assert.Equal("EN", Localizer.Current.Language);
        Assert.Equal("Hello", Localizer.Current.Get("Hi"));
    }

    [Fact]
    public void Without_a_table_every_term_shows_its_key()
    {
        Directory.CreateDirectory(root);
        World.Reset(new WorldOptions { AssetRoot = root });

        Assert.Empty(Localizer.Current.Terms.Keys);
        Assert.Equal("Battle_Great", Localizer.Current.Get("Battle_Great"));
    }
}
