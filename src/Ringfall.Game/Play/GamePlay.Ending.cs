using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Routines;
using Ringfall.Game.PlatformServices;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

public sealed partial class GamePlay
{
    /// <summary>The obstacle that killed the ball.</summary>
    public SceneObject? col;

    private (int Level, string? Line) levelStartLine;
    private (int Level, string? Line) reviveLine;

    private static string Human(int levelIndex) => SaturatingMath.Add(levelIndex, 1).ToString(CultureInfo.InvariantCulture);

    public IEnumerator<Wait> RewardWin()
    {
        SoundManager.Instance.PlayAudio2(MusicName.Win);
        Partical_win.Copy(World, null, Vector3.Zero, Quaternion.Identity);
        yield return Wait.ForSeconds(2.5f);
        GameWin(false);
    }

    /// <summary>Ends the level with a win; <paramref name="isLocked"/> is true when this win freed the caged skin.</summary>
    public void GameWin(bool isLocked)
    {
        Global.canShowSign = true;
        int level = PlayerManager.Instance.player.CurrentLevel;
        Ads.Instance.OnLevelCompleted(SaturatingMath.Add(level, 1));
        if (!m_Reward)
        {
            EventRecord.Instance.EventSet("levelfinish", Human(level));
            PlayerManager.Instance.CurrentLevel = SaturatingMath.Add(level, 1); // the last level is played again, never wrapped
            PrefsSaver.ForceSave();
        }
        else
        {
            Car? freed = CarManager.Instance.nextCar;
            if (freed is not null && !freed.Locked)
            {
                EventRecord.Instance.EventSet("unlockSkin", freed.ID.ToString(CultureInfo.InvariantCulture));
                CarManager.Instance.SelectCar(freed.ID);
                CarManager.Instance.SetNextCar();
            }
        }

        World.Scenes.Load(isLocked ? "Reward" : "Level");
    }

    /// <summary>The ball hit a deadly obstacle, <paramref name="obstacle"/>.</summary>
    public void GameOver(SceneObject obstacle)
    {
        SoundManager.Instance.PlayAudio2(MusicName.Death);
        col = obstacle;
        if (TouchRotate.Instance is { } touch)
        {
            touch.isDown = false;
        }

        m_GameView.ShowOver();
        ballController.SceneObject.Switch(false);
    }

    /// <summary>The revive video paid out: the obstacle that killed the ball goes and the ball comes back shielded.</summary>
    public void GetLife()
    {
        if (col.Alive())
        {
            col.Destroy();
        }

        m_GameView.HideOver();
        ballController.GetLife();
        EventRecord.Instance.Record(EventLine("revive", ref reviveLine));
    }

    /// <summary>The player's first touch of the level attempt.</summary>
    public void StartGame() => EventRecord.Instance.Record(EventLine("levelstart", ref levelStartLine));

    /// <summary>
    /// The line of an event of this level attempt, made at the level's start (see <see cref="MakeEventLines"/>) or
    /// now if the level changed since; events in play then make no strings.
    /// </summary>
    private static string EventLine(string type, ref (int Level, string? Line) made)
    {
        int level = PlayerManager.Instance.player.CurrentLevel;
        if (made.Line is not { } line || made.Level != level)
        {
            line = EventRecord.Line(type, Human(level));
            made = (level, line);
        }

        return line;
    }

    private void MakeEventLines()
    {
        _ = EventLine("levelstart", ref levelStartLine);
        _ = EventLine("revive", ref reviveLine);
    }
}
