namespace Ringfall.Game.PlatformServices;

/// <summary>A banner's size in screen pixels.</summary>
public readonly record struct BannerSize(int Width, int Height);
