using System.Numerics;
using Plimvora.Platform.Scene;
using Plimvora.Platform.Widgets;

namespace Plimvora.UI.Windows;

/// <summary>A check box with its line of text: each tap turns it on or off.</summary>
public sealed class ConsentCheck
{
    private readonly Node mark;

    public ConsentCheck(WindowKit kit, Node parent, string name, Vector2 position, float width, string text)
    {
        var row = kit.ui.Group(parent, name, UiBuilder.Center, position, new Vector2(width, 130));
        button = kit.Button(row, name + "Box", new Vector2(0f, 0.5f), new Vector2(60, 0), new Vector2(104, 104), "UI_Panel_Dark", null, Flip);
        mark = kit.Title(button.node, name + "Mark", UiBuilder.Center, new Vector2(0, 4), new Vector2(100, 100), "\u2713", 84, Palette.Gold).node;
        mark.SetActive(false);
        kit.Body(row, name + "Text", new Vector2(0f, 0.5f), new Vector2(140 + (width - 140) / 2, 0), new Vector2(width - 140, 120), text, 38, Platform.Scene.TextAlign.Left);
    }

    public Button button { get; }

    public bool isOn
    {
        get => mark.activeSelf;
        set => mark.SetActive(value);
    }

    private void Flip() => isOn = !isOn;
}
