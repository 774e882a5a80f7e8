namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>One bar's harmony: the bass note and the pad's voicing, as MIDI numbers.</summary>
public sealed record ChordBar(int Bass, IReadOnlyList<int> Voicing);
