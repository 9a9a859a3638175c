/*
 * Drives a text field through simulated keys, typing and clicks, and checks its text, focus, caret
 * and events. Focused builds the scene and clicks the field, since typing reaches it only while it
 * has focus. Input is queued on the scene's injector and takes effect at the next Step, so each
 * key or piece of text is followed by a step before the result is read.
 */
using FugaMeme.Engine.Input;
using FugaMeme.Engine.Platform;
using FugaMeme.Engine.UI;

namespace FugaMeme.Engine.Tests.UI;

public class InputFieldTests
{
    /// <summary>
    /// The two lists are filled by the field's own events, so tests can check how often and in what
    /// order it reported. Limit and content type are set before any typing, and a limit of 0 means
    /// no limit.
    /// </summary>
    static (UIScene s, InputField field, List<string> changes, List<string> ends) Focused(int limit = 0, ContentType type = ContentType.Standard)
    {
        var s = new UIScene();
        var field = UIControls.CreateInputField(s.root, "name", "Seu nome");
        field.characterLimit = limit;
        field.contentType = type;
        var changes = new List<string>();
        var ends = new List<string>();
        field.onValueChanged.AddListener(changes.Add);
        field.onEndEdit.AddListener(ends.Add);
        s.Step();
        s.Click(UIScene.Centre(field));
        Assert.True(field.isFocused);
        return (s, field, changes, ends);
    }

    [Fact]
    public void Typing_accents_backspace_and_the_caret()
    {
        var (s, field, changes, _) = Focused();
        Assert.True(field.placeholder!.enabled);
        s.input.Type("ção");
        s.Step();
        Assert.Equal("ção", field.text);
        Assert.False(field.placeholder.enabled);
        s.input.Press(KeyCode.Backspace);
        s.Step();
        Assert.Equal("çã", field.text);
        // Puts the caret between ç and ã, so the composed é lands there and one Backspace takes it
        // away whole, leaving "çã" again.
        s.input.Press(KeyCode.LeftArrow);
        s.Step();
        s.input.Type("e\u0301"); // a letter and a combining accent: composed into the one letter the font draws
        s.Step();
        s.input.Press(KeyCode.Backspace);
        s.Step();
        Assert.Equal("çã", field.text);
        // Home moves the caret in front of ç, so Delete removes the letter after the caret and the
        // caret index stays 0.
        s.input.Press(KeyCode.Home);
        s.Step();
        s.input.Press(KeyCode.Delete);
        s.Step();
        Assert.Equal("ã", field.text);
        Assert.Equal(0, field.textComponent!.caretIndex);
        // One entry per step that altered the text; the two caret moves add none.
        Assert.Equal(["ção", "çã", "çéã", "çã", "ã"], changes);
    }

    [Fact]
    public void Holding_backspace_repeats_after_a_pause()
    {
        var (s, field, _, _) = Focused();
        s.input.Type("abcdefghij");
        s.Step();
        s.input.Hold(KeyCode.Backspace);
        s.Step();             // one at once
        s.Step(29);           // 0.5 s: waiting to repeat
        Assert.Equal("abcdefghi", field.text);
        s.Step(12);           // then one every 0.05 s
        // Twelve frames are 0.2 s, about four repeats at 0.05 s, which would leave five of the
        // nine letters. The range leaves room for a repeat more or less at the edges.
        Assert.InRange(field.text.Length, 3, 6);
    }

    [Theory]
    [InlineData(ContentType.Standard, 5, "Fuga Meme", "Fuga ")]
    [InlineData(ContentType.Standard, 0, "tab\there\nok", "tabhereok")]
    [InlineData(ContentType.Standard, 0, "Zé 😀 da\u200B\u200C\u200D\uFEFF Silva", "Zé  da Silva")] // emoji and zero-width marks
    [InlineData(ContentType.Standard, 0, "\u202Eabc\u202C\u200E\u200F\u2066x\u2069\u061C", "abcx")] // direction marks
    [InlineData(ContentType.Standard, 0, "meio\uD800fim\uDC00 hí\u00ADfen", "meiofim hífen")] // broken surrogates, soft hyphen
    [InlineData(ContentType.Standard, 0, "ação € “ok” — 日本", "ação € “ok” — ")] // what the font has stays
    [InlineData(ContentType.Standard, 6, "😀😀😀Fuga Meme", "Fuga M")] // dropped characters take no room
    [InlineData(ContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData(ContentType.Alphanumeric, 0, "a-b ç1_Z", "ab1Z")]
    public void Typed_text_passes_the_content_type_and_the_limit(ContentType type, int limit, string typed, string expected)
    {
        var (s, field, _, _) = Focused(limit, type);
        s.input.Type(typed);
        s.Step();
        Assert.Equal(expected, field.text);
        field.text = typed + typed; // set from code: the same rules
        // With a limit, the first copy already fills the field. Without one, both copies stay, but
        // a minus sign counts only at the very start: "-12a3-4" twice gives "-12341234".
        Assert.Equal(limit > 0 ? expected : expected + expected.TrimStart('-'), field.text);
    }

    [Fact]
    public void Ctrl_V_pastes_the_clipboard_at_the_caret_within_the_limit()
    {
        var (s, field, _, _) = Focused(limit: 8);
        Application.systemCopyBuffer = "Sala\n Secreta";
        s.input.Type("ab");
        s.Step();
        s.input.Press(KeyCode.LeftArrow);
        s.Step();
        s.input.Hold(KeyCode.LeftControl).Press(KeyCode.V);
        s.Step();
        // The caret stands between a and b, and the limit of 8 leaves room for six characters. The
        // line break is dropped first, so "Sala S" goes in and b keeps its place at the end.
        Assert.Equal("aSala Sb", field.text);
    }

    [Fact]
    public void Return_or_a_click_elsewhere_ends_the_edit_and_keys_stop_typing()
    {
        var (s, field, _, ends) = Focused();
        s.input.Type("Zé");
        s.Step();
        s.input.Press(KeyCode.Return);
        s.Step();
        Assert.False(field.isFocused);
        Assert.Equal(["Zé"], ends);
        // Typed without focus, so it must be lost rather than kept for the next time the field is
        // clicked.
        s.input.Type("x");
        s.Step();
        Assert.Equal("Zé", field.text);

        s.Click(UIScene.Centre(field));
        Assert.True(field.isFocused);
        s.Click(new System.Numerics.Vector2(5, 5));
        Assert.False(field.isFocused);
        // The second edit changed nothing, yet leaving the field still reports its end with the
        // current text.
        Assert.Equal(["Zé", "Zé"], ends);
    }
}
