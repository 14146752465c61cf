/*
 * Checks which language the game starts in, how switching changes texts and fonts, and how the
 * string table is read when cells are missing, oversized or malformed. Most tests start a host
 * with a device language and, where needed, a data folder or a resources folder with a changed
 * table, then read gameString, the pause window's title, the preferences and the logged warnings.
 * Languages are numbers that index LanguageManager.oLanguages, whose entries are the table's
 * column names. Text k stands in data row k + 1, because row 0 holds the languages' own names.
 */
using Plimvora.Core;
using Plimvora.Hosting;
using Plimvora.Platform.Files;
using Plimvora.Platform.Scene;
using Plimvora.Save;
using Plimvora.Tests.Hosting;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public class LanguageManagerTests
{
    /// <summary>
    /// Goes down the pause window child by child; a renamed node on the way breaks every test that
    /// uses the title.
    /// </summary>
    private static TextData PauseTitle(GameHost host) => host.Game.hud.pauseWindow!.Find("PauseWindowCard")!
        .Find("PauseRibbon")!.Find("PauseRibbonTitle")!.Text!;

    /// <summary>
    /// Reads the text straight from the loaded table, past any fallback to English, so it serves as
    /// the expected value.
    /// </summary>
    private static string Cell(GameHost host, int k, int language) =>
        Convert.ToString(host.Language.data[k + 1][LanguageManager.oLanguages[language]])!;

    [Fact]
    public void AFirstStartFollowsTheDeviceAndLaterStartsKeepTheChoice()
    {
        string dir = Directory.CreateTempSubdirectory("plimvora-lang-").FullName;
        // The block disposes the first host before a second one opens the same data folder, which
        // carries the saved choice from one start to the next.
        using (var first = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Language = "fr" }))
        {
            Assert.Equal(15, first.Prefs.GetInt(Keys.LANGUAGE, -1));
            Assert.True(first.Prefs.GetBool(Keys.IS_SET_LANGUAGE, false));
            Assert.Equal("프랑스어", first.Language.language);
            Assert.Equal("Pause", PauseTitle(first).text);
            Assert.Equal("Niveau", first.Language.gameString[GameTexts.Level]);
        }
        // German would give number 6, so 15 can only come from the choice saved by the first
        // start.
        using var later = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Language = "de" });
        Assert.Equal(15, later.Language.languageNum);
        Assert.Equal(15, later.Prefs.GetInt(Keys.LANGUAGE, -1));
        Assert.Equal("Reprendre", later.Game.hud.pauseWindow!.Find("PauseWindowCard")!.Find("PauseResumeButton")!.Find("PauseResumeButton_Label")!.Text!.text);
    }

    [Fact]
    public void APlayerWhoPicksHindiGetsHindiOnEveryLaterStart()
    {
        string dir = Directory.CreateTempSubdirectory("plimvora-lang-").FullName;
        using (var first = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Language = "en" }))
        {
            // A device set to Hindi starts in English, so number 17 is reached only by a call such
            // as this one.
            first.Language.LanguageSet(17);
            Assert.Equal(Cell(first, GameTexts.Paused, 17), PauseTitle(first).text);
        }
        using var later = HostFixture.StartToMain(new HeadlessOptions { DataDir = dir, Language = "en" });
        Assert.Equal(17, later.Language.languageNum);
        Assert.Equal("रुका हुआ", PauseTitle(later).text);
    }

    /// <summary>
    /// A region is ignored for most languages, as in fr-CA and ar-EG, but for Chinese the script or
    /// region decides between 2 and 5. An underscore works like a hyphen, and an empty or
    /// unsupported code gives English, 1.
    /// </summary>
    [Theory]
    [InlineData("ko", 0)]
    [InlineData("en", 1)]
    [InlineData("nb", 1)] // Norwegian is not a language of the game
    [InlineData("no", 1)]
    [InlineData("zh", 1)] // Chinese without a script
    [InlineData("zh-TW", 2)]
    [InlineData("zh-Hant-HK", 2)]
    [InlineData("zh_CN", 5)]
    [InlineData("zh-Hans", 5)]
    [InlineData("ja", 3)]
    [InlineData("pt-BR", 9)]
    [InlineData("th", 10)]
    [InlineData("ar-EG", 11)]
    [InlineData("fr-CA", 15)]
    [InlineData("ms", 1)] // Malay and Hindi only by the player's choice
    [InlineData("hi", 1)]
    [InlineData("ChineseTraditional", 2)]
    [InlineData("", 1)]
    public void TheDeviceLanguageNamesTheStartingLanguage(string device, int number) =>
        Assert.Equal(number, DeviceLanguages.Number(device));

    [Fact]
    public void NorwegianStartsInEnglish()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Language = "nb" });
        Assert.Equal(1, host.Prefs.GetInt(Keys.LANGUAGE, -1));
        Assert.Equal("Paused", PauseTitle(host).text);
    }

    [Fact]
    public void ThaiSwitchesEveryTextToTheThaiFontAndAnyOtherLanguageRestoresEachOwnFont()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Language = "de" });
        var lang = host.Language;
        var title = PauseTitle(host);
        var sound = host.Game.hud.pauseWindow!.Find("PauseWindowCard")!.Find("PauseSoundCaption")!.Text!;
        // The two labels start with different fonts, so putting one common font back after Thai
        // would be noticed.
        Assert.Equal(FontNames.Display, title.font);
        Assert.Equal(FontNames.Main, sound.font);

        lang.LanguageSet(10);
        // OfType passes over null entries of the list, as does the pattern in the loop below.
        Assert.All(lang.gameText.OfType<TextData>(), text => Assert.Equal(FontNames.Thai, text.font));
        Assert.Equal("หยุดชั่วคราว", title.text);

        lang.LanguageSet(6);
        Assert.Equal(FontNames.Display, title.font);
        Assert.Equal(FontNames.Main, sound.font);
        Assert.Equal("Ton", sound.text);
        // The two lists run in parallel: entry k of the font list is the font label k had before
        // any switch.
        for (int k = 0; k < lang.gameText.Count; k++)
            if (lang.gameText[k] is { } text) Assert.Equal(lang.m_oOriginFontList[k], text.font);
    }

    [Theory]
    [InlineData(42)]
    [InlineData(-7)]
    public void ASavedLanguageOutsideTheTableIsReadAsTheDeviceLanguage(int saved)
    {
        // The host is created but not yet started, so the preferences can be filled in before
        // Start reads them.
        var host = GameHost.CreateHeadless(new HeadlessOptions { Language = "ja" });
        host.Prefs.SetBool(Keys.FIRST_START, false);
        // Together with the flag above, this makes it look like a later start with a language
        // already chosen, so the saved number is looked at and has to be turned down.
        host.Prefs.SetBool(Keys.IS_SET_LANGUAGE, true);
        host.Prefs.SetInt(Keys.LANGUAGE, saved);
        host.Start();
        Assert.Equal(3, host.Language.languageNum);
        Assert.Contains(host.LogLines, line => line.Level == LogLevel.Warning && line.Text.Contains(saved.ToString(System.Globalization.CultureInfo.InvariantCulture)));
        host.Dispose();
    }

    [Fact]
    public void AnUnknownLanguageNumberShowsEnglishWithAWarningAndKeepsTheSavedChoice()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions { Language = "de" });
        // One past Hindi, 17. The texts fall back to English, while the preference keeps the 6
        // that the German device gave at the start.
        host.Language.LanguageSet(18);
        Assert.Equal("Paused", PauseTitle(host).text);
        Assert.Equal(6, host.Prefs.GetInt(Keys.LANGUAGE, -1));
        Assert.Contains(host.LogLines, line => line.Level == LogLevel.Warning && line.Text.Contains("StringData") && line.Text.Contains("18"));
    }

    [Fact]
    public void ATableWithGapsNamesEachGapAndShowsTheEnglishTextInstead()
    {
        // German is missing altogether, row 2 ends after the French column's neighbour, row 3's French cell is empty.
        var columns = LanguageManager.oLanguages.Where(c => c != "독일어").ToList();
        // Builds one table line: the bare id, then a quoted cell for each column that is left. The
        // texts used contain no commas, so a line can be cut by splitting it at commas.
        string Row(string id, Func<string, string> text) => string.Join(",", new[] { id }.Concat(columns.Select(c => "\"" + text(c) + "\"")));
        // The line "second" keeps its id and four cells. English, number 1, is among them, and
        // French, number 15, is cut off.
        var lines = new List<string>
        {
            "ID," + string.Join(",", columns),
            Row("language", c => c),
            Row("first", c => c == "영어" ? "First" : "One " + c),
            string.Join(",", Row("second", c => c == "영어" ? "Second" : "Two " + c).Split(',').Take(5)),
            Row("third", c => c == "영어" ? "Third" : c == "프랑스어" ? "" : "Three " + c),
        };
        string resources = Level.LevelFiles.Resources();
        File.WriteAllText(Path.Combine(resources, "StringData.csv"), string.Join("\n", lines) + "\n");

        using var host = HostFixture.StartToMain(new HeadlessOptions { ResourcesDir = resources, Language = "fr" });
        var warnings = host.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Contains(warnings, w => w.Contains("StringData") && w.Contains("\"독일어\"") && w.Contains("missing"));
        Assert.Contains(warnings, w => w.Contains("StringData row 2") && w.Contains("\"프랑스어\"") && w.Contains("short"));
        Assert.Contains(warnings, w => w.Contains("StringData row 3") && w.Contains("\"프랑스어\"") && w.Contains("empty"));
        // Row 1 has its French text; row 2 is too short and row 3 is empty there, so both show the
        // English one.
        Assert.Equal(["One 프랑스어", "Second", "Third"], host.Language.gameString.Take(3));

        // German has no column at all, so each of the three texts comes from the English column.
        host.Language.LanguageSet(6);
        Assert.Equal(["First", "Second", "Third"], host.Language.gameString.Take(3));
        // A text beyond the table's last row is left as it is and gets no entry.
        Assert.Equal(3, host.Language.gameString.Count);
    }

    [Fact]
    public void TheNumberedTextsSitInTheirRows()
    {
        var table = File.ReadAllLines(Path.Combine(PackagedResources.LocateDefaultRoot(), "StringData.csv"));
        // Takes what stands before the first comma as the id, without its quotes.
        string Id(int k) => table[k + 2].Split(',')[0].Trim('"'); // line 0 is the header, row 0 is line 1
        Assert.Equal("level", Id(5));
        Assert.Equal("collect", Id(15));
        Assert.Equal("spin", Id(21));
        Assert.Equal("score", Id(36));
        Assert.Equal("daily_mission", Id(95));
    }

    [Fact]
    public void EveryLanguageHasItsOwnTextInEveryRowWithTheSamePlaceholders()
    {
        using var host = HostFixture.StartToMain();
        var data = host.Language.data;
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("StringData"));
        for (int language = 0; language < LanguageManager.LanguageCount; language++)
        {
            if (language == DeviceLanguages.English) continue;
            string column = LanguageManager.oLanguages[language];
            int copies = 0;
            // Starts at 1 because row 0 holds the languages' names and not a text of the game.
            for (int r = 1; r < data.Count; r++)
            {
                string english = Convert.ToString(data[r]["영어"])!, text = Convert.ToString(data[r][column])!;
                Assert.False(string.IsNullOrWhiteSpace(text), $"{column} row {r}");
                // Compares only whether {0} occurs; how many values a text needs is checked for
                // the English column in another test.
                Assert.Equal(english.Contains("{0}"), text.Contains("{0}"));
                if (text == english) copies++;
            }
            // Words such as "OK", "Laser" or "UFO" are the same in some languages; whole sentences never are.
            Assert.True(copies <= 12, $"{column} repeats the English text in {copies} rows");
        }
    }

    /// <summary>A resources folder whose string table is the shipped one with the given cells changed.</summary>
    private static string TableWith(params (int text, int language, string cell)[] changes)
    {
        // The table is overwritten in this folder, which is then handed to the host as its
        // resources.
        string resources = Level.LevelFiles.Resources();
        string path = Path.Combine(resources, "StringData.csv");
        var lines = File.ReadAllLines(path);
        var header = Plimvora.Level.CSVReader.SplitFields(lines[0]);
        foreach (var (text, language, cell) in changes)
        {
            // Line 0 is the header and row 0 the languages' own names, so text k is on line k + 2.
            var fields = Plimvora.Level.CSVReader.SplitFields(lines[text + 2]);
            // Quotes inside the cell are doubled and the whole cell is quoted, so commas, line
            // breaks and quotes stay within it: "los" is written as ""los"". The other fields are
            // joined again as they were split.
            fields[Array.IndexOf(header, LanguageManager.oLanguages[language])] = "\"" + cell.Replace("\"", "\"\"") + "\"";
            // Stored back at once, so a second change to the same text, such as its English cell,
            // builds on the first. A line break in a cell stays within this one entry and does not
            // shift the lines still to be changed.
            lines[text + 2] = string.Join(",", fields);
        }
        File.WriteAllText(path, string.Join("\n", lines) + "\n");
        return resources;
    }

    private const int German = 6, English = DeviceLanguages.English;

    /// <summary>
    /// The game gives this text one value, 3. A text that needs {1} or has a broken brace is named
    /// in a warning and replaced by the English one; if that is faulty too, the German is shown as
    /// written. A text with no placeholder is accepted. In the last row the German is good and
    /// shown, yet the faulty English is still named.
    /// </summary>
    [Theory]
    [InlineData("Tag {1}", "Day {0}", "Day 3", true, false)]
    [InlineData("Tag {", "Day {0}", "Day 3", true, false)]
    [InlineData("Tag }", "Day {0}", "Day 3", true, false)]
    [InlineData("Tag {x}", "Day {0}", "Day 3", true, false)]
    [InlineData("{0}. Tag", "Day {0}", "3. Tag", false, false)]
    [InlineData("Tag", "Day {0}", "Tag", false, false)]
    [InlineData("Tag {1}", "Day {1}", "Tag {1}", true, true)]
    [InlineData("Tag {", "{ Day", "Tag {", true, true)]
    [InlineData("Tag {0}", "Day {1}", "Tag 3", false, true)]
    public void ATextWhosePlaceholdersCannotTakeTheGamesValuesIsNamedAndShownInEnglishOrAsWritten(
        string german, string english, string shown, bool germanNamed, bool englishNamed)
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions
        {
            ResourcesDir = TableWith((GameTexts.DayN, German, german), (GameTexts.DayN, English, english)),
            Language = "de",
        });
        Assert.Equal(shown, host.Language.Format(GameTexts.DayN, 3));
        var warnings = host.LogLines.Where(l => l.Level == LogLevel.Warning && l.Text.Contains("StringData")).Select(l => l.Text).ToList();
        // Warnings count rows from the names in row 0, so the row is one more than the text's
        // number.
        string where = $"row {GameTexts.DayN + 1} (text {GameTexts.DayN}), column ";
        Assert.Equal(germanNamed, warnings.Any(w => w.Contains(where + "\"독일어\"")));
        Assert.Equal(englishNamed, warnings.Any(w => w.Contains(where + "\"영어\"")));
        // The total must match as well, so a warning about any other cell of the table fails the
        // test.
        Assert.Equal((germanNamed ? 1 : 0) + (englishNamed ? 1 : 0), warnings.Count);
        // The other texts that take values are filled as ever.
        Assert.Equal("3 von 5 freigeschaltet", host.Language.Format(GameTexts.NOfMUnlocked, 3, 5));
    }

    [Fact]
    public void EveryTextWithPlaceholdersIsOneTheGameFillsWithAsManyValues()
    {
        using var host = HostFixture.StartToMain();
        var data = host.Language.data;
        for (int k = 0; k + 1 < data.Count; k++)
        {
            string english = Convert.ToString(data[k + 1]["영어"])!;
            // A text that gives no parsed format counts as needing 0 values, so it still fails
            // where the game has values to put in.
            int needs = TextPlaceholders.TryParse(english)?.MinimumArgumentCount ?? 0;
            Assert.True(needs == TextPlaceholders.ValuesOf(k), $"text {k} {english} needs {needs} values, the game gives {TextPlaceholders.ValuesOf(k)}");
        }
    }

    [Fact]
    public void OneOversizedCellLosesOnlyItsOwnTextAndIsNamed()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions
        {
            ResourcesDir = TableWith((GameTexts.Next, German, new string('x', 300_000))),
            Language = "de",
        });
        var texts = host.Language.gameString;
        // The whole line is lost, its English cell too, so there is nothing to fall back on and
        // the text's number is shown instead.
        Assert.Equal("#" + GameTexts.Next, texts[GameTexts.Next]);
        Assert.Equal("Nochmal", texts[GameTexts.Retry]);
        Assert.Equal("Drehen!", texts[GameTexts.Spin]);
        Assert.Equal("Spielen", texts[GameTexts.Play]);
        // The lost line still leaves a row behind, so there is one text for each row but the
        // first, and later texts keep their numbers.
        Assert.Equal(host.Language.data.Count - 1, texts.Count);
        var warnings = host.LogLines.Where(l => l.Level == LogLevel.Warning).Select(l => l.Text).ToList();
        Assert.Contains(warnings, w => w.Contains("\"StringData\" line " + (GameTexts.Next + 3)) && w.Contains("300"));
        Assert.Contains(warnings, w => w.Contains($"StringData row {GameTexts.Next + 1} (text {GameTexts.Next}) has no cells"));
    }

    [Fact]
    public void ALineBreakAndQuotesInsideAQuotedTextStayInThatTextAndTheTextsAfterItKeepTheirRows()
    {
        using var host = HostFixture.StartToMain(new HeadlessOptions
        {
            ResourcesDir = TableWith((GameTexts.Next, German, "Weiter,\n\"los\"")),
            Language = "de",
        });
        var texts = host.Language.gameString;
        // The text comes back exactly as given, with the doubled quotes made single and the line
        // break kept.
        Assert.Equal("Weiter,\n\"los\"", texts[GameTexts.Next]);
        Assert.Equal("Drehen!", texts[GameTexts.Spin]);
        // gameString holds texts as the table has them; placeholders are filled only by Format.
        Assert.Equal("{0} von {1} freigeschaltet", texts[GameTexts.NOfMUnlocked]);
        Assert.DoesNotContain(host.LogLines, l => l.Level == LogLevel.Warning && l.Text.Contains("StringData"));
    }
}
