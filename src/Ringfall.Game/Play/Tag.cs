namespace Ringfall.Game.Play;

/// <summary>The tags that the ball's contacts and volumes tell apart.</summary>
public static class Tag
{
    /// <summary>A solid surface the ball bounces on.</summary>
    public const string Platform = "Platform";

    /// <summary>The breakable part of a ring.</summary>
    public const string HopPlatform = "HopPlatform";

    /// <summary>A deadly obstacle.</summary>
    public const string ZhangAi = "ZhangAi";

    /// <summary>A press button.</summary>
    public const string AnNui = "AnNui";

    /// <summary>A coin lying on the tower.</summary>
    public const string Coins = "Coins";
}
