namespace Ringfall.Game.PlayerData;

/// <summary>Where the window was and how big, in screen pixels.</summary>
public sealed record WindowPlacement(int X, int Y, int Width, int Height);
