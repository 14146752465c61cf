/*
 * Exports one memory store and imports the entries into another, checking that values, kinds and
 * key order survive and that one unreadable entry rejects the whole list.
 */
using Plimvora.Platform.Store;

namespace Plimvora.Tests.Platform.Store;

/// <summary>A store's values exported and imported into another come back as they were, kind and all.</summary>
public class PreferenceExportTests
{
    [Fact]
    public void EveryKindComesBackBitForBitInKeyOrder()
    {
        var from = new MemoryPreferenceStore();
        from.SetString("Z", "zwölf, \"quoted\"\n");
        from.SetInt("A", -7);
        from.SetLong("M", long.MinValue);
        from.SetFloat("F", 0.1f);
        from.SetBool("B", true);

        var exported = from.Export();
        var to = new MemoryPreferenceStore();
        Assert.True(to.Import(exported));

        Assert.Equal(["A", "B", "F", "M", "Z"], exported.Select(e => e.Key));
        Assert.Equal((-7, true, long.MinValue, 0.1f, "zwölf, \"quoted\"\n"),
            (to.GetInt("A"), to.GetBool("B"), to.GetLong("M"), to.GetFloat("F"), to.GetString("Z")));
        // Z came back as a string and not just as text, so asking for it as a whole number gives
        // the default.
        Assert.Equal(0, to.GetInt("Z", 0));
    }

    [Theory]
    [InlineData(1, "seven")]
    [InlineData(3, "")]
    [InlineData(9, "1")]
    [InlineData(0, "1")]
    public void AnEntryThatCannotBeReadAsItsKindImportsNothing(int kind, string text)
    {
        var to = new MemoryPreferenceStore();
        // The first entry is good, as kind 1 reads "5", and it comes before the bad one. A must
        // still be missing afterwards, so an import that stores entries as it goes would fail.
        Assert.False(to.Import([new SavedEntry("A", 1, "5"), new SavedEntry("B", kind, text)]));
        Assert.False(to.HasKey("A"));
    }
}
