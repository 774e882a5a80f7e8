namespace Ringfall.Engine.Audio;

/// <summary>One request an audio source made: what it played (or stopped) and whether it was audible then.</summary>
public readonly record struct AudioPlayRecord(AudioSource Source, string ClipName, AudioPlayKind Kind, bool Audible);
