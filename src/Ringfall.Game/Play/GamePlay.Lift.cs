using System.Numerics;
using Ringfall.Engine.Objects;
using Ringfall.Engine.Shake;
using Ringfall.Game.PlayerData;
using Ringfall.Game.SceneServices;

namespace Ringfall.Game.Play;

public sealed partial class GamePlay
{
    public bool isUp;
    public float upTimer;
    public Vector3 targetPos;
    public Vector3 currentPos;

    /// <summary>One ring height.</summary>
    public Vector3 tierPos = new(0f, RingHeight, 0f);

    public void OnFrameTick()
    {
        HideDueRingEffects();
        if (!isUp)
        {
            return;
        }

        upTimer += World.Time.DeltaTime * 8f;
        Transform.Position = currentPos + ((targetPos - currentPos) * Math.Clamp(upTimer, 0f, 1f));
        if (upTimer >= 1f)
        {
            isUp = false;
        }
    }

    /// <summary>
    /// The lift after the ball cleared the top ring (still the last in the list): the ring goes, the tower rises one
    /// ring height in an eighth of a second and the new top ring gets its obstacles. A lift asked for during a lift
    /// starts from where the root is and aims one more ring higher, so no step is lost.
    /// </summary>
    public void Up()
    {
        upTimer = 0f;
        isUp = true;
        currentPos = Transform.Position;
        targetPos += tierPos;

        if (m_tierList.Count > 0)
        {
            foreach (SceneObject mark in PintaiLizi)
            {
                PoolManager.Instance.HideObject(mark);
            }

            SceneObject? huan = PoolManager.Instance.GetObject(PoolName.Huan);
            if (huan is not null)
            {
                huan.Switch(true);
                huan.Transform.Position = Vector3.Zero;
            }

            PlatformObj cleared = m_tierList[^1];
            m_tierList.RemoveAt(m_tierList.Count - 1);
            if (cleared.Alive())
            {
                cleared.SceneObject.Destroy();
            }

            if (!GameSettings.Current.ReducedMotion)
            {
                World.Cameras.Shake?.Jolt(2f, 2f, 0f, 0.8f);
            }
        }

        if (m_tierList.Count > 0)
        {
            PlatformObj top = m_tierList[^1];
            if (top.Alive())
            {
                top.Spawn();
            }
        }
        else
        {
            if (m_Reward || CarManager.Instance.nextCar is null)
            {
                StartRoutine(RewardWin());
            }

            Transform.Rotation = Quaternion.Identity;
            m_LastPlatformObj.Show();
        }

        m_GameView.SetProgress(m_tierList.Count / (float)tier);

        // The last six rings of a normal level are always clear of obstacles.
        if (!m_Reward && m_tierList.Count <= 6)
        {
            for (int i = m_tierList.Count - 1; i >= 0; i--)
            {
                if (m_tierList[i].Alive())
                {
                    m_tierList[i].Turn();
                }
            }
        }
    }
}
