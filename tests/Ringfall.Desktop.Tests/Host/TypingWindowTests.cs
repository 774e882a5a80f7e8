using Ringfall.Desktop.Tests.Input;

namespace Ringfall.Desktop.Tests.Host;

/// <summary>
/// A user name with the pause and mute keys' letters in it, typed into the exchange's field in the real window:
/// the letters are the name's alone, so the game neither pauses (the name check's wait would then stand still)
/// nor mutes, and Enter accepts the name.
/// </summary>
public sealed class TypingWindowTests : IDisposable
{
    private static readonly (float X, float Y) ExchangeButton = (416f, -40f);
    private static readonly (float X, float Y) NameField = (-140f, -580f);

    private readonly string dataDir = Path.Combine(Path.GetTempPath(), "ringfall-typing-" + Guid.NewGuid().ToString("N"));

    [NeedsXdotoolFact]
    public void Typing_p_and_m_in_the_name_field_neither_pauses_nor_mutes()
    {
        Directory.CreateDirectory(dataDir);
        File.WriteAllText(Path.Combine(dataDir, "prefs.json"), "{\"Mute\": {\"type\": \"string\", \"value\": \"false\"}}");
        using PlayerWindow game = PlayerWindow.Open(dataDir);

        game.Click(ExchangeButton.X, ExchangeButton.Y);
        game.Click(NameField.X, NameField.Y);
        game.Type("mp_pm");
        game.Key("Return");

        IReadOnlyDictionary<string, string> save = game.CommittedWhen(s => s.ContainsKey("STR_USERNAME"));
        Assert.Equal(("mp_pm", "false"), (save.GetValueOrDefault("STR_USERNAME"), save["Mute"]));
    }

    public void Dispose()
    {
        if (Directory.Exists(dataDir))
        {
            Directory.Delete(dataDir, recursive: true);
        }
    }
}
