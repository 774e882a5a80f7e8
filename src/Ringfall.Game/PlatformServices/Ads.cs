using Ringfall.Engine.Logging;
using Ringfall.Engine.Objects;
using Ringfall.Game.Core;
using Ringfall.Game.PlayerData;

namespace Ringfall.Game.PlatformServices;

/// <summary>
/// The game's advertising: a banner at the bottom for the whole run, an interstitial after won levels from level 8
/// on, and rewarded videos that pay for a revive. The profile's RemoveAds switches all three off (a rewarded action
/// is then granted at once). Failures only reach the log; loads are not retried on a timer, the next show asks again.
/// </summary>
public sealed class Ads : Component
{
    /// <summary>From level 8 on every won level shows an interstitial when one is loaded.</summary>
    public const int FirstInterstitialLevel = 8;

    private IBannerAdvert? _banner;
    private IInterstitialAdvert? _interstitial;
    private IRewardedAdvert? _rewarded;

    /// <summary>The controller; the first scene holds one, and the game uses it without checking.</summary>
    public static Ads Instance =>
        InstanceSlot<Ads>.Running.Value ?? throw new InvalidOperationException("No Ads controller has been created yet: the first scene must hold one.");

    internal static bool HasInstance => InstanceSlot<Ads>.Running.Value.Alive();

    /// <summary>Ad-unit identifiers from the deployment settings; null when refused as malformed.</summary>
    public static string? BANNER_ID => AdsSetup.Settings.BannerId;

    public static string? INTERSTITIAL_ID => AdsSetup.Settings.InterstitialId;

    public static string? REWARDED_ID => AdsSetup.Settings.RewardedId;

    internal bool HoldsInterstitial => _interstitial is not null;

    internal bool HoldsRewarded => _rewarded is not null;

    internal bool HoldsBanner => _banner is not null;

    private static IAdvertService Service => AdsSetup.Service;

    private static bool RemoveAds => PlayerManager.Instance.RemoveAds;

    /// <summary><paramref name="humanLevelNumber"/> is the won level as the player counts it (from 1).</summary>
    public void OnLevelCompleted(int humanLevelNumber)
    {
        if (humanLevelNumber >= FirstInterstitialLevel && !RemoveAds)
        {
            ShowInterstitial();
        }
    }

    public void ShowInterstitial()
    {
        if (RemoveAds)
        {
            return;
        }

        if (_interstitial is null)
        {
            LoadInterstitial();
            return;
        }

        // A held advert that is not ready is neither shown nor replaced.
        if (_interstitial.CanShowAd())
        {
            _interstitial.Show();
        }
    }

    /// <summary>Shows a rewarded video and runs <paramref name="onReward"/> once it is earned; with none ready, nothing is granted.</summary>
    public void WatchVideo(Action? onReward)
    {
        if (RemoveAds)
        {
            onReward?.Invoke();
            return;
        }

        if (_rewarded is not null && _rewarded.CanShowAd())
        {
            _rewarded.Show(() =>
            {
                try
                {
                    onReward?.Invoke();
                }
                catch (Exception e)
                {
                    Log.Warning("[ADMOB] Reward cb ex: " + e.Message);
                }
            });
            return;
        }

        LoadRewarded();
        Log.Info("[ADMOB] Rewarded no disponible ahora.");
    }

    protected override void OnCreated()
    {
        if (!SingleSurvivor.Claim(this))
        {
            return;
        }

        Service.Initialize(() =>
        {
            if (!RemoveAds)
            {
                RequestBanner();
            }

            LoadInterstitial();
            LoadRewarded();
        });
    }

    protected override void OnDestroyed() => SingleSurvivor.Leave(this);

    private void RequestBanner()
    {
        if (BANNER_ID is not { } id)
        {
            return;
        }

        try
        {
            if (_banner is not null)
            {
                _banner.Destroy();
                _banner = null;
            }

            BannerSize size = Service.FullWidthBannerSize();
            _banner = Service.CreateBanner(id, size, BannerPosition.Bottom);
            _banner.LoadFailed += error => Log.Warning("[ADMOB] Banner FAIL: " + error);
            _banner.Load(new AdvertRequest(World));
        }
        catch (Exception e)
        {
            Log.Warning("[ADMOB] Banner exception: " + e.Message);
        }
    }

    private void LoadInterstitial() =>
        LoadFullScreen<IInterstitialAdvert>(INTERSTITIAL_ID, "Interstitial", Service.LoadInterstitial, a => _interstitial = a, LoadInterstitial);

    /// <summary>A newly loaded video replaces whatever was held.</summary>
    private void LoadRewarded() =>
        LoadFullScreen<IRewardedAdvert>(REWARDED_ID, "Rewarded", Service.LoadRewarded, a => _rewarded = a, LoadRewarded);

    /// <summary>
    /// Loads one full-screen advert and holds it; once it has closed or failed to open it is destroyed and the
    /// next one of its kind is loaded at once. A failed load is not retried here.
    /// </summary>
    private void LoadFullScreen<T>(
        string? adUnitId,
        string format,
        Action<string, AdvertRequest, Action<T?, AdvertError?>> load,
        Action<T?> hold,
        Action reload)
        where T : class, IFullScreenAdvert
    {
        if (adUnitId is null)
        {
            return;
        }

        load(adUnitId, new AdvertRequest(World), (advert, error) =>
        {
            if (error is not null || advert is null)
            {
                Log.Warning("[ADMOB] " + format + " FAIL load: " + error);
                return;
            }

            hold(advert);
            advert.Closed += () =>
            {
                advert.Destroy();
                hold(null);
                reload();
            };
            advert.FailedToOpen += openError =>
            {
                Log.Warning("[ADMOB] " + format + " FAIL open: " + openError);
                advert.Destroy();
                hold(null);
                reload();
            };
        });
    }
}
