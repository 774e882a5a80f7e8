namespace Ringfall.Game.SceneServices;

/// <summary>The pools the code asks for by name; themes and ball templates name more of them in their content.</summary>
public static class PoolName
{
    public const string Coins = "Coins";
    public const string Message = "Message";
    public const string Score = "Score";
    public const string Huan = "Huan";
    public const string Partical_hitextrm = "Partical_hitextrm";
    public const string Partical_Ring = "Partical_Ring";
    public const string Particle_coin = "Particle_coin";
    public const string Particle_suo = "Particle_suo";
}
