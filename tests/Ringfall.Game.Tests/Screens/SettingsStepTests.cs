/*
 * Clicks the step buttons of each settings row and compares both the text shown and the value
 * stored in GameSettings. The panel finds its buttons by row name plus "Down" or "Up", so a row is
 * tested by adding its name and expected result to Rows.
 */
using Ringfall.Game.PlayerData;
using Ringfall.Game.Screens;

namespace Ringfall.Game.Tests.Screens;

/// <summary>Every row's two step buttons, pressed as a player tries them: down twice, then up once.</summary>
public sealed class SettingsStepTests : HudFixture
{
    public static TheoryData<string, string, float> Rows => new()
    {
        { "Music", "90%", 0.9f },
        { "Effects", "90%", 0.9f },
        { "Drag", "0.75×", 0.75f },
        { "KeyTurn", "0.75×", 0.75f },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Down_twice_then_up_once_leaves_the_row_one_step_below_where_it_began(string row, string shown, float value)
    {
        Start();
        View.btnSettings!.Click();
        SettingsView settings = View.settings!;

        // Music goes 1, 0.9, 0.8 and back to 0.9, so an uneven step up or down would show.
        settings.buttons[row + "Down"].Click();
        settings.buttons[row + "Down"].Click();
        settings.buttons[row + "Up"].Click();

        Assert.Equal(shown, settings.values[row].Text);
        GameSettings s = GameSettings.Current;
        // The last arm serves KeyTurn; a new row needs an arm of its own, or it is checked against
        // the key turn speed.
        float stored = row switch
        {
            "Music" => s.MusicVolume,
            "Effects" => s.EffectsVolume,
            "Drag" => s.DragSensitivity,
            _ => s.KeyTurnSpeed,
        };
        // Four decimals leave room for the rounding of repeated float steps.
        Assert.Equal(value, stored, 4);
    }
}
