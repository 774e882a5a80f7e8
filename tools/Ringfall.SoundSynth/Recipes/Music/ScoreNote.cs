namespace Ringfall.SoundSynth.Recipes.Music;

/// <summary>A note of the tune: where it starts and how long it lasts, both in beats from the loop start.</summary>
public readonly record struct ScoreNote(double Beat, int Midi, double Beats);
