namespace Ringfall.Game.SceneServices;

/// <summary>The clips the game plays, by their names in the content folder "Audio/".</summary>
public static class MusicName
{
    public const string BGM = "music";
    public const string Win = "Win";
    public const string Death = "death";
    public const string hit_glass = "hit glass";
    public const string hit_plat = "hit plat";
    public const string hit_coin = "hit_coin";
}
