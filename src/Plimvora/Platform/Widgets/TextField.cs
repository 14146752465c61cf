using System.Numerics;
using Plimvora.Platform.Input;
using Plimvora.Platform.Scene;

namespace Plimvora.Platform.Widgets;

/// <summary>What a text field lets the user type.</summary>
public enum TextContentType
{
    Standard,
    /// <summary>Digits, with a minus sign only in front.</summary>
    IntegerNumber,
    /// <summary>Digits and one decimal point, with a minus sign only in front.</summary>
    DecimalNumber,
}

/// <summary>
/// A one-line text input: a press gives it the focus and selects its text; typed text replaces the selection
/// at the caret, filtered by the content type; Backspace and Delete remove the selection or one character;
/// Left, Right, Home and End move the caret (with Shift held they stretch the selection); Return submits.
/// Only the user's edits raise <see cref="onValueChanged"/>; setting <see cref="text"/> from code does not.
/// </summary>
public sealed class TextField : Widget
{
    // Bold digits of the interface font are a little over half an em wide; the caret is placed by that measure.
    private const float CharacterWidth = 0.56f;

    private readonly UiDispatcher dispatcher;
    private readonly TextData label;
    private readonly Node caret;
    private readonly Node selectionBox;
    private string value = "";

    public TextField(Node node, UiDispatcher dispatcher, TextData label, Node caret, Node selectionBox) : base(node)
    {
        this.dispatcher = dispatcher;
        this.label = label;
        this.caret = caret;
        this.selectionBox = selectionBox;
        Redraw();
    }

    public TextContentType contentType { get; set; }
    /// <summary>Longest text the user can type; 0 for no limit.</summary>
    public int characterLimit { get; set; }
    public int caretPosition { get; private set; }
    public int selectionAnchor { get; private set; }
    public bool isFocused => ReferenceEquals(dispatcher.focused, this);

    /// <summary>The user changed the text.</summary>
    public event Action<string>? onValueChanged;
    /// <summary>Return or keypad Enter was pressed in the field.</summary>
    public event Action<string>? onSubmit;

    public string text
    {
        get => value;
        set
        {
            this.value = value ?? "";
            caretPosition = selectionAnchor = Math.Min(caretPosition, this.value.Length);
            Redraw();
        }
    }

    public int selectionStart => Math.Min(caretPosition, selectionAnchor);
    public int selectionEnd => Math.Max(caretPosition, selectionAnchor);
    public string selectedText => value[selectionStart..selectionEnd];

    /// <summary>Gives this field the focus, with its whole text selected.</summary>
    public void ActivateInputField()
    {
        if (!interactable) return;
        dispatcher.Focus(this);
    }

    public void DeactivateInputField()
    {
        if (isFocused) dispatcher.Focus(null);
    }

    public void SelectAll()
    {
        selectionAnchor = 0;
        caretPosition = value.Length;
        Redraw();
    }

    /// <summary>Puts the caret at a place in the text, with no selection.</summary>
    public void MoveCaret(int position, bool extendSelection = false)
    {
        caretPosition = Math.Clamp(position, 0, value.Length);
        if (!extendSelection) selectionAnchor = caretPosition;
        Redraw();
    }

    internal void OnFocusChanged(bool gained)
    {
        if (gained) SelectAll();
        else MoveCaret(value.Length);
        Redraw();
    }

    /// <summary>Typing and editing keys of this frame, while the field has the focus.</summary>
    internal void TakeKeys(InputState input)
    {
        if (!interactable) return;
        bool shift = input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift);
        bool control = input.GetKey(Key.LeftControl) || input.GetKey(Key.RightControl);
        if (input.text.Length > 0 && !control) Type(input.text);
        if (input.GetKeyDown(Key.Backspace)) Erase(forward: false);
        if (input.GetKeyDown(Key.Delete)) Erase(forward: true);
        if (input.GetKeyDown(Key.Left)) MoveCaret(shift || selectionStart == selectionEnd ? caretPosition - 1 : selectionStart, shift);
        if (input.GetKeyDown(Key.Right)) MoveCaret(shift || selectionStart == selectionEnd ? caretPosition + 1 : selectionEnd, shift);
        if (input.GetKeyDown(Key.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(Key.End)) MoveCaret(value.Length, shift);
        if (control && input.GetKeyDown(Key.A)) SelectAll();
        if (input.GetKeyDown(Key.Enter)) onSubmit?.Invoke(value);
    }

    /// <summary>Types text at the caret as the user would; characters the content type refuses are dropped.</summary>
    public void Type(string typed)
    {
        string before = value;
        foreach (char c in typed)
        {
            if (char.IsControl(c)) continue;
            string rest = value.Remove(selectionStart, selectionEnd - selectionStart);
            int at = selectionStart;
            if (!Accepts(rest, at, c)) continue;
            if (characterLimit > 0 && rest.Length >= characterLimit) continue;
            value = rest.Insert(at, c.ToString());
            caretPosition = selectionAnchor = at + 1;
        }
        Changed(before);
    }

    private void Erase(bool forward)
    {
        string before = value;
        if (selectionStart != selectionEnd)
        {
            int at = selectionStart;
            value = value.Remove(at, selectionEnd - at);
            caretPosition = selectionAnchor = at;
        }
        else if (forward && caretPosition < value.Length)
        {
            value = value.Remove(caretPosition, 1);
        }
        else if (!forward && caretPosition > 0)
        {
            value = value.Remove(caretPosition - 1, 1);
            caretPosition = selectionAnchor = caretPosition - 1;
        }
        Changed(before);
    }

    private void Changed(string before)
    {
        Redraw();
        if (before != value) onValueChanged?.Invoke(value);
    }

    /// <summary>Whether character c may go in at position at of the text rest (the text without the selection).</summary>
    public bool Accepts(string rest, int at, char c) => contentType switch
    {
        TextContentType.IntegerNumber => char.IsAsciiDigit(c) ? !(at == 0 && rest.StartsWith('-')) : c == '-' && at == 0 && !rest.Contains('-'),
        TextContentType.DecimalNumber => char.IsAsciiDigit(c)
            ? !(at == 0 && rest.StartsWith('-'))
            : c == '-' ? at == 0 && !rest.Contains('-') : c == '.' && !rest.Contains('.') && !(at == 0 && rest.StartsWith('-')),
        _ => true,
    };

    private void Redraw()
    {
        label.text = value;
        bool focused = isFocused;
        caret.SetActive(focused);
        selectionBox.SetActive(focused && selectionStart != selectionEnd);
        var box = node.Rect!.sizeDelta;
        float em = label.fontSize * CharacterWidth;
        float left = -box.X / 2 + Inset;
        caret.Rect!.anchoredPosition = new Vector2(left + em * caretPosition, 0);
        selectionBox.Rect!.anchoredPosition = new Vector2(left + em * (selectionStart + selectionEnd) / 2f, 0);
        selectionBox.Rect.sizeDelta = new Vector2(em * (selectionEnd - selectionStart), label.fontSize * 1.1f);
    }

    /// <summary>Space between the field's left edge and its text, in canvas units.</summary>
    public const float Inset = 12f;
}
