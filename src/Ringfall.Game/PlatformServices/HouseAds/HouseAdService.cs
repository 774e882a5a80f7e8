using Ringfall.Engine;
using Ringfall.Engine.Rendering;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>
/// The game's local advertising service: nothing leaves the machine. It shows the game's own house adverts,
/// drawn with the UI widgets above everything else. Loads answer after a short delay of real time, succeed or fail
/// by the fill rates of the settings (drawn from a seeded source, so a seed repeats a run), and every answer and
/// event reaches the game through the main-thread queue, so the game's handlers always run inside a frame.
/// </summary>
public sealed class HouseAdService : IAdvertService
{
    /// <summary>The interstitial's close button appears after this many seconds.</summary>
    public const float InterstitialCloseDelay = 2f;

    /// <summary>A rewarded video lasts this long; then the reward is earned and it closes.</summary>
    public const float RewardedDuration = 5f;

    /// <summary>Above every game canvas.</summary>
    public const int FullScreenSortOrder = 1000;

    public const int BannerSortOrder = 900;

    private readonly Random random;

    public HouseAdService(World world, AdSettings settings, int? seed = null)
    {
        World = world;
        Settings = settings;
        random = seed is { } s ? new Random(s) : new Random();
    }

    /// <summary>The world the adverts are shown in and whose main thread hears their answers.</summary>
    public World World { get; }

    public AdSettings Settings { get; }

    internal ScreenHold Hold { get; } = new();

    public void Initialize(Action onInitialized) => Post(onInitialized);

    /// <summary>About a seventh of the width high: a strip that leaves the portrait picture's play area clear.</summary>
    public BannerSize FullWidthBannerSize()
    {
        Viewport screen = World.Viewport;
        if (screen.IsEmpty)
        {
            throw new InvalidOperationException("There is no screen to fit a banner to.");
        }

        return new BannerSize(screen.Width, Math.Max(1, (int)MathF.Round(screen.Width * 0.14f)));
    }

    public IBannerAdvert CreateBanner(string adUnitId, BannerSize size, BannerPosition position) =>
        new HouseBanner(this, size, position);

    public void LoadInterstitial(string adUnitId, AdvertRequest request, Action<IInterstitialAdvert?, AdvertError?> onLoaded) =>
        AnswerLoad<IInterstitialAdvert>(Settings.InterstitialFillRate, () => new HouseInterstitial(this), onLoaded);

    public void LoadRewarded(string adUnitId, AdvertRequest request, Action<IRewardedAdvert?, AdvertError?> onLoaded) =>
        AnswerLoad<IRewardedAdvert>(Settings.RewardedFillRate, () => new HouseRewarded(this), onLoaded);

    internal static AdvertError NoFill { get; } = new("No fill: no house advert to show right now.");

    internal bool Fills(double rate) => rate >= 1 || (rate > 0 && random.NextDouble() < rate);

    /// <summary>After the load delay, hands over a new advert or, when the fill rate says no, the no-fill error.</summary>
    private void AnswerLoad<T>(double fillRate, Func<T> create, Action<T?, AdvertError?> onLoaded) where T : class =>
        PostLater(() =>
        {
            if (Fills(fillRate))
            {
                onLoaded(create(), null);
            }
            else
            {
                onLoaded(null, NoFill);
            }
        });

    internal bool FailsToOpen() => Fills(Settings.OpenFailureRate);

    /// <summary>Runs <paramref name="work"/> on the main thread at the start of the next frame.</summary>
    internal void Post(Action work) => World.MainThread.Post(work);

    /// <summary>
    /// Runs <paramref name="work"/> on the main thread once the load delay has passed. The delay is counted on the
    /// world's real time, so it runs on under a pause, and a run on a simulated clock answers on the same frame every
    /// time. A delay too long to ever end (or not a number) leaves the load unanswered, as a service that never replies.
    /// </summary>
    internal void PostLater(Action work)
    {
        World world = World;
        double delay = Settings.LoadDelaySeconds;
        if (delay <= 0)
        {
            world.MainThread.Post(work);
            return;
        }

        world.Routines.DelayOnRealTime(delay, () => world.MainThread.Post(work));
    }
}
