using Ringfall.Engine;
using Ringfall.Engine.Objects;
using Ringfall.Game.Content.Demo;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlatformServices.HouseAds;

namespace Ringfall.Game.Content.Scenes;

/// <summary>
/// A developer's scene for looking at the house adverts in the window (--scene Adverts): the demonstration tower
/// with the advertising controller; the banner comes up at once, a rewarded video opens after 2 s and an
/// interstitial after 9 s.
/// </summary>
public static class AdvertShowcaseScene
{
    public const string Name = "Adverts";

    public static void Build(World world)
    {
        DemoScene.Build(world);
        var ads = new SceneObject(world, "Ads");
        ads.Add<Ads>();
        new SceneObject(world, "AdvertShowcase").Add<AdvertShowcase>();
    }
}
