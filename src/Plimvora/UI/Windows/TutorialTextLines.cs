using System.Numerics;
using Plimvora.Platform.Scene;

namespace Plimvora.UI.Windows;

/// <summary>Tutorial sentences broken into short lines, so they stay large enough to read on a phone.</summary>
public static class TutorialTextLines
{
    /// <summary>Breaks text between words into lines of at most max characters (a longer word keeps its own line).</summary>
    public static List<string> Wrap(string text, int max)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Length > 0 && line.Length + 1 + word.Length > max)
            {
                lines.Add(line);
                line = word;
            }
            else line = line.Length == 0 ? word : line + " " + word;
        }
        if (line.Length > 0) lines.Add(line);
        return lines;
    }

    /// <summary>Dark lines on a card, centred on centre and lineHeight apart.</summary>
    public static void Body(WindowKit kit, Node parent, string name, Vector2 centre, float width, string text, float fontSize, int max)
    {
        var lines = Wrap(text, max);
        float lineHeight = fontSize * 1.3f;
        float top = centre.Y + (lines.Count - 1) * lineHeight / 2f;
        for (int i = 0; i < lines.Count; i++)
            kit.Body(parent, name + "_" + i, Platform.Widgets.UiBuilder.Center, new Vector2(centre.X, top - i * lineHeight), new Vector2(width, lineHeight), lines[i], fontSize);
    }

    /// <summary>White outlined lines, for text over the board.</summary>
    public static void Title(WindowKit kit, Node parent, string name, Vector2 centre, float width, string text, float fontSize, int max)
    {
        var lines = Wrap(text, max);
        float lineHeight = fontSize * 1.3f;
        float top = centre.Y + (lines.Count - 1) * lineHeight / 2f;
        for (int i = 0; i < lines.Count; i++)
            kit.Title(parent, name + "_" + i, Platform.Widgets.UiBuilder.Center, new Vector2(centre.X, top - i * lineHeight), new Vector2(width, lineHeight), lines[i], fontSize);
    }
}
