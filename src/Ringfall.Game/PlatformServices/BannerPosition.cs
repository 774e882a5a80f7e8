/*
 * Names the screen edge that a banner strip is anchored to.
 */
namespace Ringfall.Game.PlatformServices;

public enum BannerPosition
{
    Bottom,
    Top,
}
