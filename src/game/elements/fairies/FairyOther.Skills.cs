/*
 * Plays a skill cast: a figure acts out a clip, and the clip's fire event sends the effects flying
 * from its baton to a target. PlaySkill resets the rig, starts the clip and sets a fallback timer;
 * OnFireEvent launches the effects and replaces that timer with two shorter ones. WaitCloseEffect
 * then hides the effects, and OnFinshed closes the rig. Listeners hear of the firing, the lighting
 * up and the finish in that order, each with the flag and skill names of the current cast.
 * FindSkillRig has to run first, as it fills the skill table and hooks up the clip's event.
 */
namespace VL2;

// A skill is acted by a second figure in front of its own camera, so that it shows large wherever the role is.
public sealed partial class FairyOther
{
    private const string FigurePath = "Skill/3D/model";
    private const string MuzzlePath = FigurePath + "/Bip001/Baton/mofabang/Fire";
    private const string FireEvent = "fire";

    /// <summary>Seconds after which a skill ends even though its clip never fired.</summary>
    private const float mDurationMax = 8;

    private const Ease mEase = Ease.Linear;

    /// <summary>
    /// In each timing Flight is no longer than EffectsOff, and EffectsOff no longer than End;
    /// otherwise an effect would vanish in mid-flight or the finish would be announced before the
    /// lighting up.
    /// </summary>
    private static readonly SkillTiming s_unaimed = new(Flight: 0, EffectsOff: 0.5f, End: 0.5f);
    private static readonly SkillTiming s_toIcon = new(Flight: 0.35f, EffectsOff: 0.5f, End: 1);
    private static readonly SkillTiming s_toRole = new(Flight: 0.2f, EffectsOff: 0.25f, End: 0.5f);

    private readonly Dictionary<FairySkillsName, SkillData> mSkillDatas = [];
    private SceneObject? mSkillParentObj;
    private StateAnimator? mSkillAnimator;
    private AnimationEventListen? mAnimEventListen;
    private Camera? mCamera3D;
    private FairySkillsName[]? mSkillsName;
    private bool mActive, mIsSkillPlaying, _hasFired;

    /// <summary>
    /// Names without a row in the table are dropped, and a null list gives nothing. The query runs
    /// anew at each loop, so it follows the current mSkillsName.
    /// </summary>
    private IEnumerable<SkillData> CastSkills =>
        (mSkillsName ?? []).Select(mSkillDatas.GetValueOrDefault).OfType<SkillData>();

    public override bool IsSkillPlaying() => mIsSkillPlaying;

    /// <summary>
    /// A new cast replaces one still running: its effects are cleared and its timers stopped, so
    /// the interrupted cast never announces its finish.
    /// </summary>
    public override void PlaySkill(bool active, FairySkillsName[]? skillsName)
    {
        (mActive, mSkillsName, mIsSkillPlaying, _hasFired) = (active, skillsName, true, false);
        mSkillParentObj?.SetActive(true);
        foreach (var skill in mSkillDatas.Values)
        {
            skill.mEffect?.Stop(withChildren: true, clear: true);
            skill.RestartTrails(isOn: false);
            skill.mEffect?.SceneObject.SetActive(false);
        }

        if (skillsName is not null)
        {
            // A single known skill plays its own state, so SHIELD gives "shield", or
            // "shield_active" when active. Several skills, or one without a row, share "normal" or
            // "normal_active".
            var state = skillsName is [var only] && mSkillDatas.TryGetValue(only, out var row) ? row.mAnim : "normal";
            mSkillAnimator?.Play(active ? $"{state}_active" : state, 0);
        }

        StopRoutines();
        // Ends the cast if the clip never fires, or if there was no clip to play; without it
        // IsSkillPlaying would stay true.
        StartRoutine(WaitSkillFinished(mDurationMax));
    }

    public override void DestroyLocal()
    {
        mAnimEventListen?.m_onStringDelegate -= AnimEventListen;
        base.DestroyLocal();
    }

    private void FindSkillRig()
    {
        mSkillParentObj = Transform.Find("Skill")?.SceneObject;
        mCamera3D = Transform.Find("Skill/3D/Main Camera")?.GetComponent<Camera>();
        mSkillAnimator = Transform.Find(FigurePath)?.GetComponent<StateAnimator>();
        mAnimEventListen = Transform.Find(FigurePath)?.GetComponent<AnimationEventListen>();
        mAnimEventListen?.m_onStringDelegate += AnimEventListen;
        LoadSkillData(FairySkillsName.BUYOUTREBIRTH, "buyoutrebirth", "Point_buyout");
        LoadSkillData(FairySkillsName.PATHGUIDE, "pathguide", "Point_pathguide");
        LoadSkillData(FairySkillsName.SHIELD, "shield", "Point_shield");
        LoadSkillData(FairySkillsName.REBIRTH, "rebirth", "Point_rebirth");
    }

    /// <summary>
    /// A missing effect node still gets a row, with no emitter and no trails: the figure plays the
    /// skill's state, but Launch passes it over.
    /// </summary>
    private void LoadSkillData(FairySkillsName name, string state, string effectName)
    {
        var effect = Transform.Find($"Skill/3D/{effectName}");
        var trails = effect?.GetComponentsInChildren<Trail>(includeInactive: true) ?? [];
        var emitter = effect?.GetComponent<ParticleEmitter>();
        mSkillDatas[name] = new(name, state, Transform.Find(MuzzlePath), emitter, trails);
    }

    private void AnimEventListen(SceneObject sender, string text)
    {
        if (text == FireEvent)
            OnFireEvent();
    }

    private void OnFireEvent()
    {
        _hasFired = true;
        bool startShown = GameController.Screens.ShowsLevelStart;
        // The start screen takes precedence over the role, matching the order in AimOnScreen, so
        // that flight time and target belong together.
        var timing = startShown ? s_toIcon : BaseRole.theBall is not null ? s_toRole : s_unaimed;
        foreach (var skill in CastSkills)
            Launch(skill, AimOnScreen(startShown, skill.mSkillName), timing.Flight);
        // Stopping comes before the two starts, because it is meant for the fallback timer and
        // would take the new ones with it.
        StopRoutines();
        StartRoutine(WaitCloseEffect(timing.EffectsOff));
        StartRoutine(WaitSkillFinished(timing.End));
        Announce<SelectSkillFireEventArgs>();
    }

    /// <summary>
    /// The skill's booster icon while the level-start screen is open (the world's origin for a skill without one),
    /// else the role's head.
    /// </summary>
    private static Vector3? AimOnScreen(bool startShown, FairySkillsName skill)
    {
        if (startShown)
            return GameController.Screens.BoosterOnScreen(skill);
        return BaseRole.theBall is { } role ? Camera.Main?.WorldToScreen(role.BodyPart.RoleHead.Position) : null;
    }

    private void Launch(SkillData skill, Vector3? aim, float seconds)
    {
        if (skill is not { mEffect.Transform: var effect, mMuzzle.Position: var muzzle })
            return;
        // The effect is put at the muzzle even when there is nothing to aim at; it then shows
        // there without flying.
        effect.Position = muzzle;
        effect.SceneObject.SetActive(true);
        if (aim is not { } point || mCamera3D is null)
            return;
        // The aim gives just a place on the screen, so it borrows the muzzle's depth in the skill
        // camera. The flight then keeps its distance from that camera while ending over the
        // target.
        var end = mCamera3D.ScreenToWorld(point.WithZ(mCamera3D.WorldToScreen(muzzle).Z));
        effect.TweenPosition(end, seconds).WithEase(mEase);
        // Trails are cleared after the move to the muzzle, or they would draw a streak from where
        // the effect last stood.
        skill.RestartTrails(isOn: true);
    }

    private IEnumerator WaitCloseEffect(float seconds)
    {
        yield return Wait.Seconds(seconds);
        foreach (var skill in CastSkills)
            skill.mEffect?.SceneObject.SetActive(false);
        Announce<SelectSkillLightupEventArgs>();
    }

    private IEnumerator WaitSkillFinished(float seconds)
    {
        yield return Wait.Seconds(seconds);
        OnFinshed();
    }

    /// <summary>
    /// Reached from either the fallback timer or the one set on firing. The playing flag drops
    /// before the events go out, so a listener that asks IsSkillPlaying is told false.
    /// </summary>
    private void OnFinshed()
    {
        mSkillAnimator?.StopPlayback();
        mSkillParentObj?.SetActive(false);
        mIsSkillPlaying = false;

        // A revived role waits hidden for the shot that never came.
        if (!_hasFired)
            BaseRole.theBall?.ShowRoleRender(true);
        Mod.Event.Fire(this, GameStartButtonActiveEventArgs.Make(true));
        Announce<SelectSkillFinishedEventArgs>();
    }

    private void Announce<T>() where T : FairySkillEventArgs<T>, new() =>
        Mod.Event.FireNow(this, FairySkillEventArgs<T>.Make(mActive, mSkillsName));

    /// <summary>Seconds, counted from the moment of firing.</summary>
    private readonly record struct SkillTiming(float Flight, float EffectsOff, float End);

    /// <summary>One skill: the figure's state, and the effect that leaves the tip of its baton.</summary>
    private sealed record SkillData(
        FairySkillsName mSkillName, string mAnim, Transform? mMuzzle, ParticleEmitter? mEffect, Trail[] mTrails)
    {
        public void RestartTrails(bool isOn)
        {
            foreach (var trail in mTrails)
            {
                trail.Enabled = isOn;
                trail.Clear();
            }
        }
    }
}
