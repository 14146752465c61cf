/*
 * Keeps the comments on the GameTexts constants true to the English column of the shipped string
 * table. The constants' numbers come from reflection and their comments from the source file,
 * which is read line by line with two patterns; the two sets are joined by name and each comment
 * is compared with the table's cell.
 */
using System.Net;
using System.Text.RegularExpressions;
using Plimvora.Level;
using Plimvora.Platform.Files;
using Plimvora.UI;

namespace Plimvora.Tests.UI;

public partial class GameTextsTests
{
    /// <summary>
    /// The group is greedy and no quote may follow its closing one, so quotes within the text are
    /// kept and a remark after it is dropped: "Next" on a button gives Next.
    /// </summary>
    [GeneratedRegex("""^\s*/// <summary>"(?<text>.*)"[^"]*</summary>\s*$""")]
    private static partial Regex TextComment();

    [GeneratedRegex("""^\s*public const int (?<name>\w+) = \d+;""")]
    private static partial Regex TextNumber();

    [Fact]
    public void EachNamedTextIsCommentedWithTheEnglishTextTheTableHolds()
    {
        string resources = PackagedResources.LocateDefaultRoot();
        var table = File.ReadAllLines(Path.Combine(resources, LanguageManager.TableName + ".csv"));
        var header = CSVReader.SplitFields(table[0]).Select(CSVReader.Unquote).ToList();
        int english = header.IndexOf(LanguageManager.oLanguages[DeviceLanguages.English]);
        var said = EnglishComments(Directory.GetFiles(Path.Combine(resources, "..", "..", "src", "Plimvora", "UI"), "GameTexts.cs", SearchOption.AllDirectories).Single());

        var numbers = typeof(GameTexts).GetFields().Where(f => f.IsLiteral).ToDictionary(f => f.Name, f => (int)f.GetRawConstantValue()!);
        // Both sets of names must agree first, so the lookup by name below cannot miss.
        Assert.Equal(numbers.Keys.Order(), said.Keys.Order());
        // Line 0 is the header and row 0 the languages' own names, so text k is on line k + 2.
        var drifted = numbers
            .Select(n => (n.Key, comment: said[n.Key], table: CSVReader.Unquote(CSVReader.SplitFields(table[n.Value + 2])[english])))
            .Where(t => t.comment != t.table)
            .Select(t => $"{t.Key}: \"{t.comment}\", the table \"{t.table}\"");
        Assert.Empty(drifted);
    }

    /// <summary>The English text each constant's comment quotes, by the constant's name; a constant without one has null.</summary>
    private static Dictionary<string, string?> EnglishComments(string source)
    {
        var lines = File.ReadAllLines(source);
        var said = new Dictionary<string, string?>();
        for (int i = 0; i < lines.Length; i++)
        {
            var number = TextNumber().Match(lines[i]);
            if (!number.Success) continue;
            // Only the line directly above a constant counts. HtmlDecode turns escapes such as
            // &amp; back into the table's characters; a missing comment becomes null and is
            // reported as drift.
            var comment = i > 0 ? TextComment().Match(lines[i - 1]) : Match.Empty;
            said[number.Groups["name"].Value] = comment.Success ? WebUtility.HtmlDecode(comment.Groups["text"].Value) : null;
        }
        return said;
    }
}
