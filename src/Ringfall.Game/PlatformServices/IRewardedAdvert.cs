namespace Ringfall.Game.PlatformServices;

public interface IRewardedAdvert : IFullScreenAdvert
{
    /// <summary>Shows the video; <paramref name="onRewardEarned"/> runs when the player has earned the reward.</summary>
    void Show(Action onRewardEarned);
}
