using System.Globalization;

namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>
/// Reads a bar of melody written as "E5:.5 G5:.5 C6:1 r:2": a note name with octave (or r for a rest),
/// a colon and a length in beats, one after another. Keeping the tune as text makes it easy to edit.
/// </summary>
public static class NoteText
{
    private static readonly Dictionary<char, int> Steps = new()
    {
        ['C'] = 0,
        ['D'] = 2,
        ['E'] = 4,
        ['F'] = 5,
        ['G'] = 7,
        ['A'] = 9,
        ['B'] = 11,
    };

    public static IEnumerable<ScoreNote> Bar(int barIndex, int beatsPerBar, string text)
    {
        var notes = new List<ScoreNote>();
        var beat = 0.0;
        foreach (var token in text.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var parts = token.Split(':');
            if (parts.Length != 2)
            {
                throw new FormatException($"bar {barIndex + 1}: '{token}' is not name:beats");
            }

            var length = double.Parse(parts[1], CultureInfo.InvariantCulture);
            if (parts[0] != "r")
            {
                notes.Add(new ScoreNote((barIndex * beatsPerBar) + beat, Midi(parts[0]), length));
            }

            beat += length;
        }

        if (Math.Abs(beat - beatsPerBar) > 1e-9)
        {
            throw new FormatException($"bar {barIndex + 1} lasts {beat} beats, not {beatsPerBar}");
        }

        return notes;
    }

    /// <summary>MIDI number of a name such as "C5", "F#4" or "Bb3" (C4 is 60).</summary>
    public static int Midi(string name)
    {
        if (name.Length < 2 || !Steps.TryGetValue(name[0], out var step))
        {
            throw new FormatException($"'{name}' is not a note name");
        }

        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var octave = int.Parse(name.AsSpan(accidental == 0 ? 1 : 2), CultureInfo.InvariantCulture);
        return ((octave + 1) * 12) + step + accidental;
    }
}
