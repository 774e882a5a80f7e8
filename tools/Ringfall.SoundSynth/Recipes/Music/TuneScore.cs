namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>
/// The level tune: eight bars in C major at 105 bpm, C G Am F then C G F G, so the last bar's G leads
/// straight back into the first bar's C when the loop comes round. At 105 bpm one beat is exactly
/// 25,200 samples at 44.1 kHz, so every note starts on a whole sample.
/// </summary>
public static class TuneScore
{
    public const double Bpm = 105;
    public const int BeatsPerBar = 4;

    public static readonly ChordBar[] Chords =
    [
        Chord("C3", "C4 E4 G4"),
        Chord("G2", "B3 D4 G4"),
        Chord("A2", "C4 E4 A4"),
        Chord("F2", "C4 F4 A4"),
        Chord("C3", "C4 E4 G4"),
        Chord("G2", "B3 D4 G4"),
        Chord("F2", "C4 F4 A4"),
        Chord("G2", "B3 D4 G4"),
    ];

    private static readonly string[] MelodyBars =
    [
        "E5:.5 G5:.5 C6:1 B5:.5 G5:.5 E5:1",
        "D5:.5 G5:.5 B5:1 A5:.5 G5:.5 D5:1",
        "C5:.5 E5:.5 A5:1 G5:.5 E5:.5 C5:.5 E5:.5",
        "F5:1 A5:.5 C6:.5 A5:1.5 G5:.5",
        "E5:.5 G5:.5 C6:1 D6:.5 C6:.5 G5:1",
        "B5:.5 A5:.5 G5:1 D5:.5 G5:.5 B5:1",
        "A5:.5 C6:.5 A5:.5 F5:.5 E5:.5 F5:.5 A5:1",
        "G5:1.5 F5:.5 D5:1 B4:.5 D5:.5",
    ];

    public static int Bars => Chords.Length;

    public static double BeatSeconds => 60 / Bpm;

    public static double BarSeconds => BeatsPerBar * BeatSeconds;

    public static double LoopSeconds => Bars * BarSeconds;

    public static IReadOnlyList<ScoreNote> Melody() =>
        MelodyBars.SelectMany((text, bar) => NoteText.Bar(bar, BeatsPerBar, text)).ToArray();

    public static double SecondsAt(double beat) => beat * BeatSeconds;

    private static ChordBar Chord(string bass, string voicing) =>
        new(NoteText.Midi(bass), voicing.Split(' ').Select(NoteText.Midi).ToArray());
}
