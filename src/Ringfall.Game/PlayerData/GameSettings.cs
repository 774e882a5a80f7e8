using System.Text.Json.Serialization;
using Ringfall.Engine;
using Ringfall.Game.Core;

namespace Ringfall.Game.PlayerData;

/// <summary>
/// The player's settings for this computer: sound levels, how fast the tower turns, the keys, the window and
/// comfort options. Kept in "settings.json" in the data folder (<see cref="SettingsFile"/>), apart from the save;
/// the mute switch stays in the save under "Mute", where the sound player reads it. Every change takes effect
/// at once: readers look at <see cref="Current"/> when they need a value.
/// </summary>
public sealed class GameSettings
{
    public const float MinScale = 0.25f;
    public const float MaxScale = 3f;

    /// <summary>
    /// The settings of the world the game runs in: the defaults until the host puts the ones from the data folder
    /// in the world (<see cref="Use"/>).
    /// </summary>
    public static GameSettings Current
    {
        get => Of(RunningWorld.World);
        set => Use(RunningWorld.World, value);
    }

    /// <summary>The settings the game in <paramref name="world"/> runs with.</summary>
    public static GameSettings Of(World world) => world.Singletons.Get(static _ => new GameSettings());

    /// <summary>0..1, applied to the music channel.</summary>
    public float MusicVolume { get; set; } = 1f;

    /// <summary>0..1, applied to both effect channels.</summary>
    public float EffectsVolume { get; set; } = 1f;

    /// <summary>Multiplies the degrees the tower turns per pixel dragged.</summary>
    public float DragSensitivity { get; set; } = 1f;

    /// <summary>Multiplies how fast the turn keys (and a gamepad) turn the tower.</summary>
    public float KeyTurnSpeed { get; set; } = 1f;

    public KeyBindings Keys { get; set; } = new();

    public bool Fullscreen { get; set; }

    /// <summary>No camera shake.</summary>
    public bool ReducedMotion { get; set; }

    /// <summary>How much larger the HUD's buttons and every panel's texts are drawn: one of <see cref="TextScales"/>.</summary>
    public float TextScale { get; set; } = 1f;

    /// <summary>The text sizes the settings offer, smallest first.</summary>
    public static IReadOnlyList<float> TextScales { get; } = [1f, 1.25f, 1.5f];

    /// <summary>The window's last place and size when it was not fullscreen; null before the first close.</summary>
    public WindowPlacement? Window { get; set; }

    /// <summary>The data folder the settings are saved in; none for settings kept in memory (tests).</summary>
    [JsonIgnore]
    public string? DataDir { get; set; }

    /// <summary>The file in the data folder could not be read or kept aside: it is never written over.</summary>
    [JsonIgnore]
    public bool FileLeftAlone { get; set; }

    /// <summary>Raised after a change made through the game (the settings panel, the fullscreen key).</summary>
    public event Action? Changed;

    /// <summary>Makes <paramref name="settings"/> the ones the game in <paramref name="world"/> runs with.</summary>
    public static void Use(World world, GameSettings settings) =>
        world.Singletons.Put(settings ?? throw new ArgumentNullException(nameof(settings)));

    /// <summary>Tells the listeners and writes the file.</summary>
    public void Commit()
    {
        Changed?.Invoke();
        if (DataDir is { } folder)
        {
            SettingsFile.Save(folder, this);
        }
    }

    /// <summary>The offered text size nearest to <paramref name="value"/> (a hand-edited file may hold any number).</summary>
    public static float NearestTextScale(float value)
    {
        float nearest = TextScales[0];
        foreach (float offered in TextScales)
        {
            if (float.IsFinite(value) && MathF.Abs(offered - value) < MathF.Abs(nearest - value))
            {
                nearest = offered;
            }
        }

        return nearest;
    }
}
