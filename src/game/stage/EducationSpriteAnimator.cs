/*
 * Loads the costume that the player's data names, shows it, and replaces it during a star upgrade.
 * That upgrade has two halves: OnPlayerStarUpgrade loads the new template and plays the first on
 * the old role, then OnUpgrade1Finish swaps the roles and plays the second. _latestTemplate
 * carries the result of the load between them. flag moves forward from NoRole to Staged, which
 * lets the tutorial start once, after a render with a role and a Parent.
 */
namespace VL2;

/// <summary>The player's character in the home scene, dressed for its star level.</summary>
public sealed class EducationSpriteAnimator : EducationAnimator, IVolumeHandler
{
    private const float SpeedRefreshSeconds = 3;

    private readonly LoadedAssets m_cacheObj = new();
    private SceneObject? m_CurrentRole;
    private SceneObject? _latestTemplate;
    private bool m_speedUp;
    private Progress flag;

    private enum Progress { NoRole = 0, RoleExists = 1, Staged = 2 }

    public EducationDisplayDirector? Parent { get; set; }

    public void Initialize() => LoadRole(SetRole);

    /// <summary>
    /// Leaves a former role in place, so the caller has to destroy it first, as OnUpgrade1Finish
    /// does.
    /// </summary>
    public void SetRole(SceneObject template)
    {
        m_CurrentRole = template.Instantiate(Transform);
        m_CurrentRole.Transform.LocalPosition = Vector3.Zero;
        m_CurrentRole.Transform.LocalScale = Vector3.One;
        m_CurrentRole.SetActive(true);
        m_Animator = m_CurrentRole.GetComponentInChildren<StateAnimator>();
        // A second costume would otherwise add another repeating call to the one already running.
        CancelCalls(RefreshSpeed);
        CallRepeatedly(0, SpeedRefreshSeconds, RefreshSpeed);
        if (flag == Progress.NoRole)
            flag = Progress.RoleExists;
    }

    /// <summary>
    /// Polled every 3 seconds, so a speed-up that starts or ends can take that long to show.
    /// </summary>
    public void RefreshSpeed()
    {
        m_speedUp = PlayerDataModule.Instance.IsProductSpeedUpGoing();
        SetStateSpeed(StageTrigger.Multi, m_speedUp && Parent is not null ? Parent.m_spriteSpeed : 1);
    }

    public void SetStateSpeed(string param, float speed) => m_Animator.OrNull()?.SetFloat(param, speed);

    public void OnPlayerStarUpgrade() => LoadRole(_ => PlayAnim(StageTrigger.StarUpgrade1));

    /// <summary>
    /// Changes the costume, at the moment when the first half of the star upgrade hides the character.
    /// </summary>
    public void OnUpgrade1Finish()
    {
        if (_latestTemplate is null)
            return;
        m_CurrentRole.OrNull()?.Destroy();
        SetRole(_latestTemplate);
        PlayAnim(StageTrigger.StarUpgrade2);
    }

    public void OnVolumeTap()
    {
        if (EducationDisplayDirector.InEducation && StageTaps.ReachScene)
            MenuForm.Form?.OnUpgradeBtnClick();
    }

    protected override void OnAfterRender()
    {
        if (flag != Progress.RoleExists || Parent is null)
            return;
        flag = Progress.Staged;
        Parent.StartTutorial();
    }

    protected override void OnDestroy()
    {
        CancelCalls();
        m_cacheObj.Release();
    }

    /// <summary>
    /// The name is read at the call, so the player's data must already hold the new star level for
    /// the new costume to load.
    /// </summary>
    private void LoadRole(Action<SceneObject> onLoaded)
    {
        var name = PlayerDataModule.Instance.GetPlayerStageAvaterName();
        m_cacheObj.Load<SceneObject>(
            AssetUtility.GetPlayerAsset(name), template => onLoaded(_latestTemplate = template));
    }
}
