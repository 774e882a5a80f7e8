/*
 * Checks text field editing by queuing key presses and pointer taps on the world of a UiFixture
 * and then calling Dispatch, which hands the queued input to the field in focus. The tests build
 * their fields with NewInput and read back the text, the caret, the focus and the ValueChanged and
 * EndEdit reports. Several keys often wait for one dispatch, so the results also depend on the
 * field taking them in order.
 */
using System.Numerics;
using Ringfall.Engine.Input;
using Ringfall.Engine.Objects;
using Ringfall.Engine.UI;

namespace Ringfall.Engine.Tests.UI;

public sealed class TextInputTests
{
    /// <summary>
    /// A limit of 0 means no limit, as the first row keeps "abc" whole. The caret starts at the end
    /// of the text: in "&lt;&lt;x" it goes from 3 to 1, the x lands after the a, and the caret ends
    /// at 2. Typing over a selection drops the old text before the limit counts, so "A123456" with
    /// limit 4 leaves "1234".
    /// </summary>
    public static TheoryData<string, string, int, string, int> Edits => new()
    {
        // start text | keys ("<" left, ">" right, "{" shift+left, "}" shift+right, "B" backspace, "D" delete,
        //               "H" home, "E" end, "A" select all, other characters typed) | limit | text | caret
        { "", "abc", 0, "abc", 3 },
        { "abc", "BB", 0, "a", 1 },
        { "abc", "HD", 0, "bc", 0 },
        { "abc", "<<x", 0, "axbc", 2 },
        { "hello", "{{B", 0, "hel", 3 },
        { "hello", "H}}X", 0, "Xllo", 1 },
        { "hello", "{{>", 0, "hello", 5 }, // right collapses a selection to its end
        { "hello", "AZ", 0, "Z", 1 },
        { "abc", "defgh", 5, "abcde", 5 },
        { "abc", "A123456", 4, "1234", 4 },
        { "abc", "HE<D", 0, "ab", 2 },
        { "", "BD<>", 0, "", 0 },
    };

    [Theory]
    [MemberData(nameof(Edits))]
    public void Editing_keys_change_text_and_caret(string start, string keys, int limit, string text, int caret)
    {
        var ui = new UiFixture();
        UiTextInput input = NewInput(ui);
        input.CharacterLimit = limit;
        input.Text = start;
        input.Focus();
        foreach (char key in keys)
        {
            switch (key)
            {
                case '<': ui.World.Keyboard.Press(EditKey.Left); break;
                case '>': ui.World.Keyboard.Press(EditKey.Right); break;
                case '{': ui.World.Keyboard.Press(EditKey.Left, shift: true); break;
                case '}': ui.World.Keyboard.Press(EditKey.Right, shift: true); break;
                case 'B': ui.World.Keyboard.Press(EditKey.Backspace); break;
                case 'D': ui.World.Keyboard.Press(EditKey.Delete); break;
                case 'H': ui.World.Keyboard.Press(EditKey.Home); break;
                case 'E': ui.World.Keyboard.Press(EditKey.End); break;
                case 'A': ui.World.Keyboard.Press(EditKey.SelectAll); break;
                default: ui.World.Keyboard.Type(key.ToString()); break;
            }
        }

        // One dispatch handles the whole key string, so the caret or selection left by one key
        // must be in place for the next.
        ui.Dispatch();
        Assert.Equal((text, caret), (input.Text, input.CaretIndex));
    }

    [Fact]
    public void A_press_focuses_the_field_and_typing_reports_each_change_then_the_end()
    {
        var ui = new UiFixture();
        UiTextInput input = NewInput(ui);
        var changes = new List<string>();
        var ends = new List<string>();
        input.ValueChanged += changes.Add;
        input.EndEdit += ends.Add;

        // Dispatched while nothing has the focus, so "lost" must be dropped and not kept for the
        // field the tap focuses.
        ui.World.Keyboard.Type("lost");
        ui.Dispatch();
        ui.Tap(540f, 500f);
        Assert.True(input.Focused);
        ui.World.Keyboard.Type("ab");
        // The newline and the tab are filtered out, which leaves one change to "abc". A newline
        // inside typed text does not end editing, unlike the Enter key below.
        ui.World.Keyboard.Type("\n\tc");
        ui.World.Keyboard.Press(EditKey.Backspace);
        ui.World.Keyboard.Press(EditKey.Enter);
        // Waits in the same dispatch as the Enter, so it must miss a field that has just given up
        // the focus.
        ui.World.Keyboard.Type("after");
        ui.Dispatch();

        Assert.Equal(["ab", "abc", "ab"], changes);
        Assert.Equal(["ab"], ends);
        Assert.False(input.Focused);
        Assert.Equal("ab", input.Text);
    }

    [Theory]
    [InlineData("press elsewhere")]
    [InlineData("not interactable")]
    [InlineData("inactive")]
    [InlineData("escape")]
    [InlineData("other field")]
    public void Focus_leaves_and_editing_ends(string how)
    {
        var ui = new UiFixture();
        // Gives the press at y 1000 something to land on, as the two fields cover only y 440 to
        // 560 and 1440 to 1560.
        ui.InputArea();
        UiTextInput input = NewInput(ui);
        UiTextInput other = NewInput(ui, 1500f);
        int ends = 0;
        input.EndEdit += _ => ends++;
        input.Focused = true;
        input.Text = "name";

        switch (how)
        {
            case "press elsewhere": ui.Tap(540f, 1000f); break;
            // Neither this case nor the next one dispatches, so the focus must go as part of the
            // change itself.
            case "not interactable": input.Interactable = false; break;
            case "inactive": input.SceneObject.Switch(false); break;
            case "escape": ui.World.Keyboard.Press(EditKey.Escape); ui.Dispatch(); break;
            case "other field": ui.Tap(540f, 1500f); break;
        }

        Assert.Equal(1, ends);
        Assert.False(input.Focused);
        Assert.Equal(how == "other field", other.Focused);
        input.Focus();
        Assert.Equal(how is not ("not interactable" or "inactive"), input.Focused);
    }

    [Fact]
    public void Escape_in_a_field_ends_editing_without_a_back_request()
    {
        var ui = new UiFixture();
        UiTextInput input = NewInput(ui);
        int backs = 0;
        ui.World.BackButton.Pressed += () => backs++;
        input.Focus();
        ui.World.Keyboard.Press(EditKey.Escape);
        // The field uses up the first Escape; the second finds no focus and becomes the one back
        // request.
        ui.World.Keyboard.Press(EditKey.Escape);
        ui.Dispatch();
        Assert.Equal(1, backs);
    }

    private static UiTextInput NewInput(UiFixture ui, float centreY = 500f)
    {
        SceneObject field = UiFixture.Widget("field", ui.Canvas.Transform, 540f, centreY, 800f, 120f);
        field.Add<UiImage>();
        UiTextInput input = field.Add<UiTextInput>();
        // The placeholder must not read back as text: the "BD<>" row starts empty and still
        // expects "".
        input.Placeholder = "User";
        return input;
    }
}
