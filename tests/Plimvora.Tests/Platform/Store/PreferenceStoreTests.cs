/*
 * Holds the rules for reading a key back as a table of small scripts and runs every script against
 * each store that StoreOpener names. Cases pairs rows with stores, Apply performs the write steps,
 * and Read asks for the value and turns it into text to compare. The store is reopened between
 * writing and reading, so a rule has to hold for what was kept and not only for the instance that
 * wrote it. A separate counting store checks that setting an unchanged value saves nothing.
 */
using System.Globalization;
using Plimvora.Platform.Ports;

namespace Plimvora.Tests.Platform.Store;

/// <summary>The reading rules, the same for the memory store, the SQLite store, and the SQLite file reopened.</summary>
public sealed class PreferenceStoreTests : IDisposable
{
    /// <summary>
    /// Every step and read in the table uses this one key, so a row needs to name only kinds and
    /// values.
    /// </summary>
    private const string Key = "K";

    private readonly TempFolder folder = new();

    // Write: steps on key K separated by ';' — "kind=value", "delete" or "delete all"; empty writes nothing.
    // Read: "kind|default".
    private static readonly (string Write, string Read, string Expected)[] Rows =
    [
        // Each kind comes back exactly, at its limits too.
        ("int=7", "int|-1", "7"),
        ("int=-2147483648", "int|0", "-2147483648"),
        ("long=9007199254740993", "long|0", "9007199254740993"), // past the whole numbers a double holds
        ("long=-9223372036854775808", "long|0", "-9223372036854775808"),
        ("float=0.1", "float|-1", "0.1"),
        ("float=1E-45", "float|-1", "1E-45"),
        ("float=-0", "float|1", "-0"),
        ("float=NaN", "float|-1", "NaN"),
        ("string=Hello, 세계 🎈 'quoted'", "string|(default)", "Hello, 세계 🎈 'quoted'"),
        ("string=", "string|(default)", ""),

        // Flags and whole numbers are one value.
        ("bool=true", "int|-1", "1"),
        ("bool=false", "int|-1", "0"),
        ("bool=true", "bool|false", "True"),
        ("bool=false", "bool|true", "False"),
        ("int=1", "bool|false", "True"),
        ("int=0", "bool|true", "False"),
        ("int=-3", "bool|false", "True"),

        // A whole number widens into a long; every other change of kind reads the default.
        ("int=5", "long|0", "5"),
        ("long=5", "int|-1", "-1"),
        ("long=1", "bool|false", "False"),
        ("string=12", "int|-1", "-1"),
        ("string=1", "bool|false", "False"),
        ("int=12", "string|(default)", "(default)"),
        ("float=2.5", "int|-1", "-1"),
        ("int=2", "float|-1", "-1"),

        // Nothing written, or written and taken away.
        ("", "int|-1", "-1"),
        ("", "bool|true", "True"),
        ("", "string|(default)", "(default)"),
        ("int=4;delete", "int|-1", "-1"),
        ("int=4;delete all", "bool|true", "True"),

        // The last write decides the kind.
        ("string=abc;int=4", "int|0", "4"),
        ("int=4;string=abc", "int|-1", "-1"),

        // Setting again what is held is skipped only when it is exactly the same value of the same kind.
        ("int=5;int=5", "int|-1", "5"),
        ("int=5;long=5", "int|-1", "-1"),
        ("int=1;bool=true", "int|-1", "1"),
        ("float=0;float=-0", "float|1", "-0"),
        ("float=NaN;float=NaN", "float|-1", "NaN"),
        ("string=ab;string=ab;delete", "string|(default)", "(default)"),
    ];

    /// <summary>
    /// Crosses every store name with every row, so a rule added to Rows is tested on all the stores
    /// at once.
    /// </summary>
    public static TheoryData<string, string, string, string> Cases()
    {
        var data = new TheoryData<string, string, string, string>();
        foreach (string store in StoreOpener.Names)
            foreach (var (write, read, expected) in Rows)
                data.Add(store, write, read, expected);
        return data;
    }

    public static TheoryData<string> Stores() => new(StoreOpener.Names);

    [Theory]
    [MemberData(nameof(Cases))]
    public void KeyReadsBackAsTheRulesSay(string store, string write, string read, string expected)
    {
        var opener = new StoreOpener(store, folder);
        // Not a using declaration, because Reopen replaces the store in this variable; the finally
        // block disposes whichever one is current.
        var prefs = opener.Open();
        try
        {
            // An empty script gives no steps, which is how the rows for a key never written work.
            // Since ';' parts the steps, no value in the table may contain one.
            foreach (string step in write.Split(';', StringSplitOptions.RemoveEmptyEntries)) Apply(prefs, step);
            prefs = opener.Reopen(prefs);
            Assert.Equal(expected, Read(prefs, read));
            // Reading a key as another kind, or one that is missing, is ordinary use and must not
            // log anything.
            Assert.Empty(opener.Log.Lines);
        }
        finally
        {
            prefs.Dispose();
        }
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void KeysAreCaseSensitiveAndDeletedOneByOneOrAllAtOnce(string store)
    {
        var opener = new StoreOpener(store, folder);
        var prefs = opener.Open();
        try
        {
            prefs.SetInt("COIN", 5);
            prefs.SetInt("coin", 7);
            prefs.SetBool("SOUND", true);
            prefs = opener.Reopen(prefs);
            Assert.Equal((5, 7), (prefs.GetInt("COIN"), prefs.GetInt("coin")));
            // A third spelling that was never written: it must match neither of the two stored
            // keys.
            Assert.False(prefs.HasKey("Coin"));

            prefs.DeleteKey("COIN");
            // Deleting a key that does not exist must pass without an exception and leave the
            // others alone.
            prefs.DeleteKey("NEVER_WRITTEN");
            prefs = opener.Reopen(prefs);
            Assert.Equal((false, true, true), (prefs.HasKey("COIN"), prefs.HasKey("coin"), prefs.HasKey("SOUND")));

            prefs.DeleteAll();
            prefs = opener.Reopen(prefs);
            Assert.Equal((false, false), (prefs.HasKey("coin"), prefs.HasKey("SOUND")));
            Assert.True(prefs.GetBool("SOUND", true));
        }
        finally
        {
            prefs.Dispose();
        }
    }

    [Fact]
    public void SettingTheValueAKeyHoldsWritesNothing()
    {
        using var store = new CountingStore();
        store.SetInt("PLAY_TIME", 60);
        store.SetInt("PLAY_TIME", 60);
        store.SetString("CLOCK", "12:00");
        store.SetString("CLOCK", "12:00");
        store.SetInt("PLAY_TIME", 61);
        store.SetLong("PLAY_TIME", 61);
        // The first 60 and the first "12:00" are saved and their repeats skipped. Then 61 is
        // saved, and 61 as a long is saved again because its kind differs, which makes four.
        Assert.Equal(4, store.Saves);
    }

    /// <summary>
    /// Keeps the base class's own handling of values and replaces only the saving, so the count
    /// shows what the base class decided to pass on.
    /// </summary>
    private sealed class CountingStore : Plimvora.Platform.Store.PreferenceStore
    {
        public int Saves { get; private set; }
        public override void Dispose() { }
        /// <summary>
        /// Adds the number of changes and not of calls, so two changes handed over together would
        /// count as two.
        /// </summary>
        private protected override void Save(IReadOnlyList<KeyValuePair<string, Plimvora.Platform.Store.PreferenceValue?>> changes) =>
            Saves += changes.Count;
        private protected override void SaveDeleteAll() { }
    }

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// The two delete steps have no '=' and must be matched before Split, which would throw on
    /// them. Numbers are parsed with the invariant culture, so "0.1" means the same on every
    /// machine.
    /// </summary>
    private static void Apply(IPreferenceStore prefs, string step)
    {
        if (step == "delete") { prefs.DeleteKey(Key); return; }
        if (step == "delete all") { prefs.DeleteAll(); return; }
        var (kind, text) = Split(step, '=');
        switch (kind)
        {
            case "int": prefs.SetInt(Key, int.Parse(text, CultureInfo.InvariantCulture)); break;
            case "long": prefs.SetLong(Key, long.Parse(text, CultureInfo.InvariantCulture)); break;
            case "float": prefs.SetFloat(Key, float.Parse(text, CultureInfo.InvariantCulture)); break;
            case "bool": prefs.SetBool(Key, bool.Parse(text)); break;
            case "string": prefs.SetString(Key, text); break;
            default: throw new ArgumentException("no write step " + step);
        }
    }

    /// <summary>
    /// The part after '|' is parsed as the default and handed to the getter, so "int|-1" yields
    /// "-1" when the key holds no whole number. Format "R" writes a float so that it parses back to
    /// the same value. A bool prints as "True" or "False", which is why the expected column has
    /// capitals where the write steps have none.
    /// </summary>
    private static string Read(IPreferenceStore prefs, string read)
    {
        var (kind, text) = Split(read, '|');
        var invariant = CultureInfo.InvariantCulture;
        return kind switch
        {
            "int" => prefs.GetInt(Key, int.Parse(text, invariant)).ToString(invariant),
            "long" => prefs.GetLong(Key, long.Parse(text, invariant)).ToString(invariant),
            "float" => prefs.GetFloat(Key, float.Parse(text, invariant)).ToString("R", invariant),
            "bool" => prefs.GetBool(Key, bool.Parse(text)).ToString(),
            "string" => prefs.GetString(Key, text),
            _ => throw new ArgumentException("no read " + read),
        };
    }

    /// <summary>
    /// Cuts at the first separator only, so the text may contain more of them. "string=" gives the
    /// kind "string" and an empty text, which is how a row writes an empty string. A step with no
    /// separator makes the slice throw.
    /// </summary>
    private static (string Kind, string Text) Split(string step, char separator)
    {
        int at = step.IndexOf(separator);
        return (step[..at], step[(at + 1)..]);
    }
}
