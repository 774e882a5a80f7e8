using System.Globalization;
using Ringfall.Engine.UI;

namespace Ringfall.Game.PlatformServices.HouseAds;

/// <summary>A full-screen video with a five-second countdown; at its end the reward is earned and it closes itself.</summary>
internal sealed class HouseRewarded(HouseAdService service) : HouseFullScreenAdvert(service), IRewardedAdvert
{
    private static readonly string[] Digits = [.. Enumerable.Range(0, 10).Select(static s => s.ToString(CultureInfo.InvariantCulture))];

    public void Show(Action onRewardEarned)
    {
        UiText? countdown = null;
        UiImage? progress = null;
        AdvertClock? clock = TryOpen(() => HouseFullScreenArt.Rewarded(Service.World, out countdown, out progress));
        if (clock is null || countdown is null || progress is null)
        {
            return;
        }

        int shownSeconds = -1;
        bool earned = false;
        clock.Ticked = elapsed =>
        {
            progress.FillFraction = elapsed / HouseAdService.RewardedDuration;
            int left = Math.Clamp((int)MathF.Ceiling(HouseAdService.RewardedDuration - elapsed), 0, Digits.Length - 1);
            if (left != shownSeconds)
            {
                shownSeconds = left;
                countdown.Text = Digits[left];
            }

            if (elapsed >= HouseAdService.RewardedDuration && !earned)
            {
                // The reward comes first, then the close, so the close's handler already knows the reward was earned.
                earned = true;
                Service.Post(onRewardEarned);
                Close();
            }
        };
    }
}
