/*
 * Runs the shield as a chain of phases held in m_update: Fly brings a spark from the screen icon
 * to the shoulder, Rise opens the bubble, OnLerp keeps it at the waist, and Blink follows a hit.
 * Blink either returns to Rise or, when the hits are used up, expires the prop through the
 * controller. Fly and Blink share _elapsed, so each start sets it to zero.
 */
namespace VL2;

/// <summary>A bubble round the role that absorbs crashes, blinking for a moment after each.</summary>
public sealed partial class PropShield : BaseProp
{
    private const string SparkName = "Effect_lizi";
    private const string BubbleName = "effect_hudun001";
    private const string RiseState = "shangdun";
    private const string BurstState = "xiaoshi";
    private const string m_scaleAnimationEventForShiedName = "ShowShied";

    // Seconds.
    private const float m_moveLifeTime = 0.8f;
    private const float m_blinkLifeTime = 1;

    /// <summary>The share of the way to the role's waist that the bubble covers a second.</summary>
    private const float FollowRate = 30;

    /// <summary>How much nearer the camera than the role the spark sets out.</summary>
    private static readonly Vector3 m_fromOffest = new(0, 0, 3);

    private SceneObject? m_moveGameObject;
    private StateAnimator? m_aniamtor;
    /// <summary>
    /// The hits that one shield takes, and those taken so far. With 2 allowed, the first hit leads
    /// back to Rise after the blink, and the second makes the shield spent.
    /// </summary>
    private int mCanTriggerCount = 1, mCurrentTriggerCount;
    private float _elapsed;
    private Vector3 fromPosition;

    private static RoleBodyPart? Body => BaseRole.theBall?.BodyPart;

    private bool IsSpent => mCurrentTriggerCount >= mCanTriggerCount;

    public override void OnInstance()
    {
        m_moveGameObject = Transform.FindDeep(SparkName)?.SceneObject;
        m_aniamtor = Transform.FindDeep(BubbleName)?.GetComponent<StateAnimator>();
        OnDefault();
    }

    public override void Add()
    {
        var player = PlayerDataModule.Instance;
        mCanTriggerCount = player.PlayerIsHadSpecialStarAbility(StarAbility.ShieldHits)
            ? player.GetStarLevelAbilityNum(StarAbility.ShieldHits)
            : 1;
        mCurrentTriggerCount = 0;
        OnDefault();
        // Comes before LaunchSpark, which measures its depth from this position; a prop fresh from
        // the pool still stands at the parking place.
        Transform.Position = Body?.RoleWaist.Position ?? Transform.Position;
        if (GameController.Screens.ShieldOnScreen is { } icon && Camera.Main is { } camera)
            LaunchSpark(icon, camera);
        else
            Rise();
    }

    public override void OnTrigger()
    {
        ShowInvincibleForRole(true);
        mCurrentTriggerCount++;
        if (IsSpent)
        {
            // One item pays for all the hits of a shield, and is taken on the last hit, before the
            // blink ends.
            PlayerDataModule.Instance.ChangePlayerGoodsNum(
                GameCommon.SHIELD_ID, -1, AssertChangeType.LEVEL_CONSUME, NetWorkSynType.IMEDIATELY);
        }

        m_aniamtor?.Play(BurstState);
        (_elapsed, m_update) = (0, Blink);
    }

    public override void Remove()
    {
        ShowShieldForRole(false);
        m_update = null;
        m_aniamtor.OrNull()?.StopPlayback();
    }

    /// <summary>
    /// The clip can ask for the glow by this event name; other names are ignored.
    /// </summary>
    public void OnScaleEventHandler(SceneObject sender, string eventName)
    {
        if (eventName == m_scaleAnimationEventForShiedName)
            ShowShieldForRole(true);
    }

    private void OnDefault()
    {
        m_moveGameObject?.SetActive(true);
        ShowShieldForRole(false);
    }

    private void LaunchSpark(Vector3 iconOnScreen, Camera camera)
    {
        // ScreenToWorld needs a distance from the camera as well as a screen point, so the icon
        // borrows the depth of a point 3 units lower in z than the prop.
        var depth = camera.WorldToScreen(Transform.Position - m_fromOffest).Z;
        fromPosition = camera.ScreenToWorld(GameTools.Instacne.GetValidScreenPos(iconOnScreen.WithZ(depth)));
        (_elapsed, m_update) = (0, Fly);
    }

    private void Fly()
    {
        _elapsed += Clock.Delta;
        // The share of the flight that is done: 0.4 seconds of 0.8 gives 0.5, halfway. Past 1, or
        // when the role has no body, the bubble rises at once.
        var share = _elapsed / m_moveLifeTime;
        if (share > 1 || Body is not { RoleLeftShoulder: var shoulder })
            Rise();
        else
            m_moveGameObject?.Transform.Position = Vector3.Mix(fromPosition, shoulder.Position, share);
    }

    private void Rise()
    {
        m_moveGameObject?.SetActive(false);
        ShowShieldForRole(true);
        m_aniamtor?.Play(RiseState, 0);
        m_update = OnLerp;
    }

    private void OnLerp()
    {
        if (Body is { } body)
            Transform.EaseTowards(body.RoleWaist.Position, new(FollowRate));
    }

    private void Blink()
    {
        // Blink has replaced OnLerp in m_update, so it calls it to keep the bubble on the moving
        // role.
        OnLerp();
        _elapsed += Clock.Delta;
        if (_elapsed < m_blinkLifeTime)
            return;
        ShowInvincibleForRole(false);
        if (IsSpent)
        {
            Expire(PropsName.SHIELD);
            return;
        }

        // The controller set this on the hit and passes no further trigger until it is cleared. A
        // spent shield leaves it set, and the controller's next Add clears it.
        IsTriggering = false;
        Rise();
    }
}
