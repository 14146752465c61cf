/*
 * Drives two text fields through queued key, text and pointer input and checks the text,
 * selection, caret and events that result. Input only takes effect when the scene steps, so the
 * Type and Press helpers queue their events and run one frame. Typed text goes to whichever field
 * has the focus, which a tap or ActivateInputField gives; setting the text from code bypasses the
 * change event.
 */
using System.Numerics;
using Plimvora.Platform;
using Plimvora.Platform.Input;
using Plimvora.Platform.Widgets;

namespace Plimvora.Tests.Platform.Widgets;

public class TextFieldTests
{
    private readonly SceneContext scene = BareScene.Create();
    private readonly CanvasPointer pointer;
    private readonly TextField field;
    private readonly TextField other;
    private readonly List<string> changes = [];
    private static readonly Vector2 OnField = new(540, 960);
    /// <summary>
    /// The second field is placed 260 units below the centre: 960 - 260 = 700.
    /// </summary>
    private static readonly Vector2 OnOther = new(540, 700);

    public TextFieldTests()
    {
        pointer = new CanvasPointer(scene);
        var ui = new UiBuilder(scene);
        field = ui.TextField(scene.canvasRoot, "Field", UiBuilder.Center, Vector2.Zero, new Vector2(400, 80));
        other = ui.TextField(scene.canvasRoot, "Other", UiBuilder.Center, new Vector2(0, -260), new Vector2(400, 80));
        // Only the first field is recorded, so typing into the other one never shows up in
        // changes.
        field.onValueChanged += changes.Add;
    }

    private void Type(string text)
    {
        scene.input.QueueText(text);
        scene.Step(BareScene.Frame);
    }

    private void Press(Key key, bool shift = false, bool control = false)
    {
        // Modifiers are queued before the key so that they are already down when it arrives. Their
        // release is queued after the frame and is handled in the next one, ahead of whatever is
        // queued later.
        if (shift) scene.input.QueueKeyDown(Key.LeftShift);
        if (control) scene.input.QueueKeyDown(Key.LeftControl);
        scene.input.QueueKeyDown(key);
        scene.input.QueueKeyUp(key);
        scene.Step(BareScene.Frame);
        if (shift) scene.input.QueueKeyUp(Key.LeftShift);
        if (control) scene.input.QueueKeyUp(Key.LeftControl);
    }

    [Fact]
    public void APressFocusesTheFieldWithItsTextSelectedAndTypingReplacesTheSelection()
    {
        field.text = "50";
        pointer.Tap(OnField);
        Assert.True(field.isFocused);
        Assert.Equal("50", field.selectedText);

        Type("12");
        Assert.Equal("12", field.text);
        Assert.Equal(2, field.caretPosition);
        // Two characters typed in one frame raise one change with the final text, and the "50" set
        // from code raised none.
        Assert.Equal(["12"], changes);

        pointer.Tap(OnOther);
        Assert.False(field.isFocused);
        Assert.True(other.isFocused);
        Type("9");
        Assert.Equal("12", field.text);
        Assert.Equal("9", other.text);
    }

    [Fact]
    public void TypingWithoutTheFocusChangesNothingAndSettingTheTextFromCodeRaisesNoChange()
    {
        Type("7");
        field.text = "abc";
        Assert.Equal("abc", field.text);
        Assert.Empty(changes);
    }

    [Fact]
    public void CaretKeysBackspaceAndDeleteEditAtTheCaret()
    {
        field.text = "12345";
        field.ActivateInputField();
        // Delete at the start takes the 1, and Backspace at the end takes the 5. Left then puts
        // the caret between 3 and 4, so the 9 makes 2394.
        Press(Key.Home);
        Assert.Equal(0, field.caretPosition);
        Press(Key.Delete);
        Assert.Equal("2345", field.text);
        Press(Key.End);
        Press(Key.Backspace);
        Assert.Equal("234", field.text);
        Press(Key.Left);
        Type("9");
        Assert.Equal("2394", field.text);
        Press(Key.Home);
        // Backspace at the start has nothing before it and Delete at the end nothing after it, so
        // both leave the text alone.
        Press(Key.Backspace);
        Assert.Equal("2394", field.text);
        Press(Key.End);
        Press(Key.Delete);
        Assert.Equal("2394", field.text);
    }

    [Fact]
    public void ShiftWithTheCaretKeysSelectsAndBackspaceRemovesTheSelection()
    {
        field.text = "123456";
        field.ActivateInputField();
        Press(Key.End);
        Press(Key.Left, shift: true);
        // The caret moves from 6 to 4 while the other end of the selection stays at 6, which
        // selects "56". After Backspace the caret is at 4, so Shift+Home covers all of "1234".
        Press(Key.Left, shift: true);
        Assert.Equal("56", field.selectedText);
        Press(Key.Backspace);
        Assert.Equal("1234", field.text);
        Press(Key.Home, shift: true);
        Assert.Equal("1234", field.selectedText);
        Press(Key.A, control: true);
        Assert.Equal("1234", field.selectedText);
        Press(Key.Delete);
        Assert.Equal("", field.text);
    }

    /// <summary>
    /// Characters are judged one by one and the rest is kept, not refused as a whole: "-4-5" loses
    /// its second minus and "0.5.1" its second point, while a comma is dropped from numbers but
    /// kept in standard text.
    /// </summary>
    [Theory]
    [InlineData(TextContentType.IntegerNumber, "12a3", "123")]
    [InlineData(TextContentType.IntegerNumber, "-4-5", "-45")]
    [InlineData(TextContentType.IntegerNumber, "1.5", "15")]
    [InlineData(TextContentType.IntegerNumber, "abc,\"", "")]
    [InlineData(TextContentType.DecimalNumber, "0.5.1", "0.51")]
    [InlineData(TextContentType.DecimalNumber, "1,01", "101")]
    [InlineData(TextContentType.DecimalNumber, "-.5x", "-.5")]
    [InlineData(TextContentType.Standard, "a,\"b", "a,\"b")]
    public void TheContentTypeDropsCharactersItRefuses(TextContentType type, string typed, string kept)
    {
        field.contentType = type;
        field.ActivateInputField();
        Type(typed);
        Assert.Equal(kept, field.text);
    }

    [Fact]
    public void AMinusCannotGoBehindDigitsNorADigitBeforeTheMinus()
    {
        field.contentType = TextContentType.IntegerNumber;
        field.text = "-5";
        field.ActivateInputField();
        Press(Key.Home);
        // With the caret at 0, the 3 would land before the minus and is refused; the minus would
        // then be a second one and is refused too.
        Type("3-");
        Assert.Equal("-5", field.text);
    }

    [Fact]
    public void ReturnSubmitsAndACharacterLimitStopsTyping()
    {
        var submitted = new List<string>();
        field.onSubmit += submitted.Add;
        field.characterLimit = 3;
        field.ActivateInputField();
        // The text arrives in one piece and is cut at the limit: the first three characters stay
        // and the rest are dropped.
        Type("12345");
        Assert.Equal("123", field.text);
        Press(Key.Enter);
        Assert.Equal(["123"], submitted);
    }

    [Fact]
    public void AFieldThatIsNotInteractableTakesNoFocusAndNoTyping()
    {
        field.interactable = false;
        pointer.Tap(OnField);
        Assert.False(field.isFocused);
        // Both ways to the focus are tried, the tap above and this direct call; neither may let
        // the typed 1 through.
        field.ActivateInputField();
        Type("1");
        Assert.Equal("", field.text);
    }

    [Fact]
    public void AHiddenFieldLosesTheFocus()
    {
        field.ActivateInputField();
        field.node.SetActive(false);
        // The focus is given up by the next frame, and both the field's own flag and the scene's
        // reference to the focused widget must be cleared.
        scene.RunFrames(1);
        Assert.False(field.isFocused);
        Assert.Null(scene.ui.focused);
    }
}
