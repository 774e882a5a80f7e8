using System.Globalization;
using System.Numerics;
using Ringfall.Engine.Maths;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Randomness;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

public sealed partial class GamePlay
{
    /// <summary>How long a perfect-streak effect stays out of its pool.</summary>
    private const double RingEffectSeconds = 3.0;

    /// <summary>
    /// The perfect-streak effects waiting to go back to their pool, with the game time each was shown at; a list
    /// kept for the scene, so a perfect break sets no routine going.
    /// </summary>
    private readonly List<(SceneObject Effect, double ShownAt)> ringEffectHides = new(8);

    /// <summary>Points a ring break adds to the run's score: a count the player can follow, a perfect one worth two.</summary>
    public const int NormalBreakPoints = 1;

    public const int PerfectBreakPoints = 2;

    // A break pays one or two coins; their messages are made once rather than formatted inside the contact.
    private static readonly string[] CoinGainTexts = ["+0", "+1", "+2"];

    /// <summary>Perfect breaks in a row.</summary>
    public int m_PerfectNum;

    /// <summary>
    /// The splash marks of this level that still exist, each once; every lift returns them to their pools. A pool
    /// hands the same copy out again and destroys its oldest when full, so this never holds more than the pools do.
    /// </summary>
    public List<SceneObject> PintaiLizi = new(64);

    public void NormalUp()
    {
        int n = AwardCoinsForBlockBreak();
        if (n >= 1)
        {
            SoundManager.Instance.PlayAudio2(MusicName.hit_coin);
            m_GameView.ShowMessage(CoinGainText(n));
        }

        AddToScore(NormalBreakPoints);
        Up();
        m_PerfectNum = 0;
        if (m_tierList.Count > 0 && m_tierList[^1].Alive())
        {
            m_tierList[^1].SetPian(true);
        }
    }

    /// <summary>A break near a piece marker. The third in a row clears the five rings below.</summary>
    public void PerfectUp()
    {
        if (AwardCoinsForBlockBreak() >= 1)
        {
            SoundManager.Instance.PlayAudio2(MusicName.hit_coin);
        }

        m_GameView.ShowMessage("PERFECT");
        AddToScore(PerfectBreakPoints);
        SceneObject? ringEffect = PoolManager.Instance.GetObject(PoolName.Partical_Ring);
        if (ringEffect is not null)
        {
            ringEffect.Switch(true);
            ringEffect.Transform.Position = Vector3.Zero;
            ringEffectHides.Add((ringEffect, World.Time.Time));
        }

        m_PerfectNum++;
        int count = m_tierList.Count;
        if (m_PerfectNum >= 3)
        {
            m_PerfectNum = 0;
            if (count >= 7)
            {
                // The cleared ring is still listed: it and the five below it.
                for (int i = count - 1; i >= count - 6; i--)
                {
                    if (m_tierList[i].Alive())
                    {
                        m_tierList[i].Turn();
                    }
                }
            }
        }
        else if (count >= 2 && m_tierList[count - 2].Alive())
        {
            m_tierList[count - 2].SetPian(true);
        }

        Up();
    }

    /// <summary>A landing on a solid surface: a splash mark there, and in the reward level one under the second ball too.</summary>
    public void GetPa(Vector3 p)
    {
        GetPatt(p, effectName0);
        if (m_Reward && player1 is not null)
        {
            Vector3 second = player1.Position;
            GetPatt(new Vector3(second.X, p.Y, second.Z), effectName1);
        }
    }

    /// <summary>A reward ring's pay: one coin flight from each ball.</summary>
    public void GetReward()
    {
        LaunchCoinFrom(player0);
        LaunchCoinFrom(player1);
    }

    /// <summary>
    /// The run's score grows with every break and the best score follows it up as soon as it is passed; the best is
    /// written to the store here and reaches the disk at the next save point (a win, quitting, focus lost).
    /// </summary>
    private void AddToScore(int points)
    {
        Global.score = SaturatingMath.Add(Global.score, points);
        m_GameView.UpdateScore(Global.score);
        if (Global.score > PlayerManager.Instance.HighScore)
        {
            PlayerManager.Instance.HighScore = Global.score;
        }
    }

    private static string CoinGainText(int n) =>
        n < CoinGainTexts.Length ? CoinGainTexts[n] : "+" + n.ToString(CultureInfo.InvariantCulture);

    private void GetPatt(Vector3 p, string poolName)
    {
        SceneObject? mark = PoolManager.Instance.GetObject(poolName);
        if (mark is null)
        {
            return;
        }

        mark.Switch(true);
        mark.Transform.SetParent(m_RotateTransform, keepWorldPose: true);
        mark.Transform.Position = new Vector3(p.X, p.Y + BallShadow.shadowTempPos.Y, p.Z);
        mark.Transform.Rotation = Euler.ToRotation(0f, World.Random.Range(0, 360), 0f);
        RememberMark(mark);
    }

    private void RememberMark(SceneObject mark)
    {
        // A reused copy is listed already; a copy the pool destroyed to make room is gone for good.
        PintaiLizi.RemoveAll(static listed => !listed.Alive());
        if (!PintaiLizi.Contains(mark))
        {
            PintaiLizi.Add(mark);
        }
    }

    private static void LaunchCoinFrom(Transform? from)
    {
        if (from is null)
        {
            return;
        }

        PoolManager.Instance.GetObject(PoolName.Coins)?.Find<CoinMove>()?.Init(from.Position);
    }

    /// <summary>Each perfect-streak effect goes back to its pool once it has been out for its three seconds of game time.</summary>
    private void HideDueRingEffects()
    {
        double now = World.Time.Time;
        for (int i = 0; i < ringEffectHides.Count; i++)
        {
            (SceneObject effect, double shownAt) = ringEffectHides[i];
            // The same allowance for float frame times as a wait has, so three seconds of frames are three seconds.
            if (now - shownAt >= RingEffectSeconds * (1.0 - 1e-6))
            {
                PoolManager.Instance.HideObject(effect);
                ringEffectHides.RemoveAt(i--);
            }
        }
    }
}
