/*
 * Checks what an input field accepts, shows and reports, by clicking and typing through the
 * headless host. Form builds the field and passes each finished edit to the caller's list, so a
 * test can tell text still being typed from text that was committed. Typed text is followed by a
 * step or a key press before the field is read.
 */
using Engine.Input;
using Engine.UI;

namespace Engine.Tests;

public class InputFieldTests
{
    // a field in the upper half, its text and placeholder inside; a button below to click elsewhere
    static UiFixture Form(List<string> ended, InputContentType type = InputContentType.Standard, int limit = 0) => new(canvas =>
    {
        Ui.Panel(canvas, "Rows").Anchor(0.5f, 0.75f).Size(600, 120).Image()
            .Child("Text", t => t.Stretch(10, 0, 10, 0).Text("", 48, Color32.Black, Alignment.MiddleLeft))
            .Child("Placeholder", p => p.Stretch(10, 0, 10, 0).Text("Rows...", 48, new Color32(128, 128, 128), Alignment.MiddleLeft))
            .InputField(placeholder: "Placeholder")
            .Get(out InputField field);
        // Set after InputField has wired up the text and placeholder. A limit of 0 means no limit:
        // "Ab 3" passes whole, while a limit of 3 cuts "abcdef" to "abc".
        field.ContentType = type;
        field.CharacterLimit = limit;
        field.OnEndEdit.AddListener(ended.Add);
        Ui.Panel(canvas, "Elsewhere").Anchor(0.5f, 0.25f).Size(600, 120).Image().Button();
    });

    [Theory]
    [InlineData(InputContentType.Standard, 0, "Ab 3", "Ab 3")]
    [InlineData(InputContentType.IntegerNumber, 0, "-1a2-3", "-123")]
    [InlineData(InputContentType.Standard, 3, "abcdef", "abc")]
    public void TypingGoesIntoTheFocusedField(InputContentType type, int limit, string typed, string value)
    {
        var ended = new List<string>();
        var ui = Form(ended, type, limit);
        var field = ui.Find<InputField>("Rows");

        // No field has the keyboard before the click, so this text must not turn up in the value.
        ui.Host.Type("ignored");
        ui.Host.Step();
        ui.Click(270, 240);
        ui.Host.Type(typed);
        ui.Host.Step();

        Assert.True(field.IsFocused);
        Assert.Equal(value, field.Value);
        Assert.Equal(value, ui.Find<Text>("Text").Value);
    }

    [Fact]
    public void EnterOrAPressElsewhereEndsTheEdit()
    {
        var ended = new List<string>();
        var ui = Form(ended);
        var field = ui.Find<InputField>("Rows");
        // An empty text draws nothing, so the list holds either the placeholder or the value.
        string[] Texts() => ui.Draw().Where(c => c.Kind == UiDrawKind.Text).Select(c => c.Text!).ToArray();
        Assert.Equal(["Rows..."], Texts());

        ui.Click(270, 240);
        ui.Host.Type("12");
        ui.Host.Step();
        // Removes the last character, "12" to "1"; the "5" typed next is taken in before Enter
        // ends the edit with "15".
        ui.Host.PressKey(Key.Backspace);
        ui.Host.Type("5");
        ui.Host.PressKey(Key.Enter);
        Assert.Equal(["15"], ended);
        Assert.False(field.IsFocused);
        Assert.Equal(["15"], Texts());

        ui.Click(270, 240);
        // A new edit goes on from the old value and adds at its end: "15" becomes "150".
        ui.Host.Type("0");
        ui.Host.Step();
        // Lands on the "Elsewhere" button, which ends the edit just as Enter does.
        ui.Click(270, 720);
        Assert.Equal(["15", "150"], ended);
        Assert.False(field.IsFocused);
    }
}
