/*
 * Gathers the game's templates in one object per world. Of fetches it from the world's singletons
 * and builds it on first use, and Instance does the same for the running world. The constructor
 * fills the properties that other code reads directly, while RegisterPooledTemplates separately
 * creates the pooled effects and hands them to a template library without keeping them here.
 */
using Ringfall.Engine.Templates;
using Ringfall.Game.Content.Balls;
using Ringfall.Game.Content.Effects;
using Ringfall.Game.Content.Finish;
using Ringfall.Game.Content.Obstacles;
using Ringfall.Game.Content.Rings;
using Ringfall.Game.Core;
using Ringfall.Game.SceneServices;
using Ringfall.Game.Screens;
using Ringfall.Game.Skins;

namespace Ringfall.Game.Content;

/// <summary>Every template of the game, built once per world and registered by name for the pool file.</summary>
public sealed class GameContent
{
    /// <summary>
    /// Private, so that instances come from Of and a world does not end up with two sets of
    /// templates.
    /// </summary>
    private GameContent()
    {
        // Must come before Balls, because each ball is given this template; set later, the balls
        // would receive null.
        Shield = BallTemplates.Shield();
        Shadow = BallTemplates.Shadow();
        // The index in the array is the skin id, so the order must stay that of the range.
        Balls = [.. Enumerable.Range(0, SkinPalette.Count).Select(id => BallTemplates.Ball(id, Shield))];
        // Keeps the order of RingRecipes.Normal: the ring at index i is built from recipe i.
        Rings = [.. RingRecipes.Normal.Select(RingTemplates.Normal)];
        RewardRing = RingTemplates.Reward();
        FinishPlatform = FinishPlatformTemplate.Create();
        Spike = ObstacleTemplates.Spike();
        MovingSpikes = ObstacleTemplates.MovingSpikes();
        Wall = ObstacleTemplates.Wall();
        MovingWall = ObstacleTemplates.MovingWall();
        Button = ObstacleTemplates.Button();
        Padlock = ObstacleTemplates.Padlock();
        Coin = ObstacleTemplates.Coin();
        WinConfetti = EffectTemplates.WinConfetti();
    }

    /// <summary>The content of the world the game runs in, built on first use.</summary>
    public static GameContent Instance => Of(RunningWorld.World);

    public Template Shield { get; }

    public Template Shadow { get; }

    public Template[] Balls { get; }

    public Template[] Rings { get; }

    public Template RewardRing { get; }

    public Template FinishPlatform { get; }

    public Template Spike { get; }

    public Template MovingSpikes { get; }

    public Template Wall { get; }

    public Template MovingWall { get; }

    public Template Button { get; }

    public Template Padlock { get; }

    public Template Coin { get; }

    public Template WinConfetti { get; }

    /// <summary>The content of <paramref name="world"/>, built on first use.</summary>
    public static GameContent Of(Engine.World world) => world.Singletons.Get(static _ => new GameContent());

    /// <summary>Registers the templates that pools copy, under the names the pool file uses.</summary>
    public void RegisterPooledTemplates(TemplateLibrary templates)
    {
        templates.Register(CoinFlyerTemplate.Create());
        templates.Register(EffectTemplates.RingBreakWave());
        templates.Register(EffectTemplates.PerfectRing());
        templates.Register(EffectTemplates.PerfectBurst());
        templates.Register(EffectTemplates.CoinBurst());
        templates.Register(EffectTemplates.LockBurst());
        for (int id = 0; id < SkinPalette.Count; id++)
        {
            // The loop serves two purposes: id picks a colour set for the shards here and a skin
            // for the splash below. Each id under SkinPalette.Count therefore needs a colour set
            // as well as a skin.
            templates.Register(EffectTemplates.BreakBurst(id, ColorSetManager.Instance.GetAmbientColorSetById(id).yuanhuan.Color));
            templates.Register(EffectTemplates.Splash(id));
        }

        HudTemplates.Register(templates);
    }
}
