/*
 * Turns a change of screen into movement on the stage: the public On methods send a trigger to the
 * performers concerned, and some also switch the form states and blend sky and fog to another
 * look. InEducation is updated along the way and tells the character whether a tap on it may open
 * the upgrade screen. OnStart prepares all this: it hands the character its Parent, fills the
 * slots and subscribes to tutorial steps. On a first visit the opening look is left to
 * StartTutorial.
 */
namespace VL2;

/// <summary>
/// Moves the home scene's camera, character, instruments and sky as the player goes between its screens.
/// </summary>
public sealed partial class EducationDisplayDirector : Component
{
    private const string SkyColor = "_SubColor";
    private const string SeriesPicture = "_MainTex";
    private const float FirstLookSeconds = 0.01f;

    public List<Renderer> m_MaskRenders = [];
    public MeshRenderer? SeriesMaskMeshRenderer;

    /// <summary>The pace of the performers while the production speed-up runs.</summary>
    public float m_instrumentSpeed = 1, m_spriteSpeed = 1;

    private static WorldLocal<EducationDisplayDirector> s_instance;

    [Serialized] private EducationAnimator m_Camera = null!, m_Series = null!;
    [Serialized] private EducationSpriteAnimator m_Sprite = null!;
    [Serialized] private SlotSet m_SlotSet = null!;
    [Serialized] private EnvironmentData m_Education, m_SelectLevel, m_Tutorial;
    [Serialized] private float m_Duration = 1;
    [Serialized] private SceneObject m_startUpgradeEffect = null!, m_tutorialEffect = null!;

    public static EducationDisplayDirector? Instance => s_instance.Value;

    /// <summary>Whether the scene shows the character and the instruments, with no side screen over them.</summary>
    public static bool InEducation { get; private set; }

    public EducationAnimator Camera => m_Camera;
    public EducationSpriteAnimator Sprite => m_Sprite;
    public EducationAnimator Series => m_Series;
    public SlotSet Slots => m_SlotSet;
    public HomeForm? homeForm => Mod.UI.GetUIForm(UIFormId.HomeForm) as HomeForm;
    public MenuForm? MenuForm => Mod.UI.GetUIForm(UIFormId.MenuViewForm) as MenuForm;

    public void OnSelectLevel()
    {
        PlayOnAll(StageTrigger.SelectLevel);
        homeForm?.SetState(HomeFormState.SelectLevel);
        MenuForm?.SetState(MenuFormState.SelectLevel);
        ChangeEnvironmentData(m_SelectLevel, m_Duration);
        ShowSeriesPicture();
        InEducation = false;
    }

    public void OnSelectLevelBack()
    {
        PlayOnAll(StageTrigger.BackToMain);
        m_SlotSet.ShowInstrumentLevel(fadeOut: true);
        homeForm?.SetState(HomeFormState.Education);
        MenuForm?.SetState(MenuFormState.Education);
        ChangeEnvironmentData(m_Education, m_Duration);
        InEducation = true;
    }

    public void OnMusicalInstrumentUpgrade() => TurnToInstruments(StageTrigger.MIUpgrade, isBack: false);

    public void OnMusicalInstrumentUpgradeBack() => TurnToInstruments(StageTrigger.MIUpgradeBack, isBack: true);

    public void OnPlayerUpgradeFormOpen()
    {
        m_Camera.PlayAnim(StageTrigger.PlayerUpgradeFormOpen);
        InEducation = false;
    }

    public void OnPlayerUpgradeFormClose()
    {
        m_Camera.PlayAnim(StageTrigger.PlayerUpgradeFormClose);
        InEducation = true;
    }

    /// <summary>
    /// Leaves the slots and InEducation as they are, unlike the level selection, which goes through
    /// PlayOnAll.
    /// </summary>
    public void OnLevelIn()
    {
        m_Sprite.PlayAnim(StageTrigger.EnterLevel);
        m_Series.PlayAnim(StageTrigger.EnterLevel);
        m_Camera.PlayAnim(StageTrigger.EnterLevel);
    }

    public void OnPlayerUpgrade() => m_Sprite.PlayAnim(StageTrigger.LevelUpgrade);

    public void OnPlayerStarUpgrade()
    {
        // The old costume stays until the new one has loaded and OnUpgrade1Finish swaps them, so
        // this call starts the change without waiting for it.
        m_Sprite.OnPlayerStarUpgrade();
        m_SlotSet.PlayAnim(StageTrigger.StarUpgrade);
        foreach (var instrument in m_SlotSet.Instruments.Where(instrument => !instrument.Lock))
            instrument.PlayAnim(MusicalInstrument.AnimState.StartUpgrade);
        m_startUpgradeEffect.Instantiate();
    }

    protected override void OnCreate() => s_instance.Value ??= this;

    protected override void OnStart()
    {
        m_tutorialEffect.SetActive(false);
        // Parent comes before Initialize because the character reads its speed from it and cannot
        // start the tutorial without it.
        m_Sprite.Parent = this;
        m_Sprite.Initialize();
        m_SlotSet.Initialize();
        // Reaches the instruments that have loaded by now; the others show their label when they
        // begin.
        m_SlotSet.ShowInstrumentLevel(fadeOut: true);
        StartRoutine(ApplyFirstLook());
        InEducation = true;
        Mod.Event.Subscribe(TrigerTutorialStepEventArgs.EventId, OnTutorialStep);
    }

    protected override void OnDestroy()
    {
        // Parent is set in OnStart, so this tells whether the subscription was made; a director
        // destroyed before its start has nothing to take back.
        if (m_Sprite.Parent == this)
            Mod.Event.OrNull()?.Unsubscribe(TrigerTutorialStepEventArgs.EventId, OnTutorialStep);
    }

    private void PlayOnAll(string trigger)
    {
        m_Camera.PlayAnim(trigger);
        m_Sprite.PlayAnim(trigger);
        m_Series.PlayAnim(trigger);
        m_SlotSet.PlayAnim(trigger);
    }

    /// <summary>
    /// Opening passes false, which keeps the level labels on show and clears InEducation; going
    /// back passes true, which lets them fade and sets it again.
    /// </summary>
    private void TurnToInstruments(string trigger, bool isBack)
    {
        m_Camera.PlayAnim(trigger);
        m_SlotSet.PlayAnim(trigger);
        m_SlotSet.ShowInstrumentLevel(fadeOut: isBack);
        InEducation = isBack;
    }

    private void ShowSeriesPicture()
    {
        if (SeriesMaskMeshRenderer.OrNull()?.Material is { } material)
        {
            // Without a home form this sets a null texture rather than leaving the former picture.
            material.SetTexture(SeriesPicture, homeForm?.GetLevelBgRenderTexture());
            return;
        }

        Log.Error(
            $"SeriesMaskMeshRenderer == null ({!SeriesMaskMeshRenderer.Exists()}) | "
            + $"SeriesMaskMeshRenderer.material == null ({true})");
    }

    /// <summary>
    /// Ends at once on a first visit, where a blend to the ordinary look would undo the black sky
    /// of StartTutorial.
    /// </summary>
    private IEnumerator ApplyFirstLook()
    {
        if (IsFirstVisit)
            yield break;
        yield return Wait.EndOfFrame;
        ChangeEnvironmentData(m_Education, FirstLookSeconds);
    }

    /// <summary>
    /// Each tween reads its starting value through a getter, so a change that comes halfway through
    /// another goes on from the colours then in view. Without a skybox material the fog still
    /// blends.
    /// </summary>
    private void ChangeEnvironmentData(EnvironmentData look, float duration)
    {
        // A blend that is still under way would outlast a shorter one and undo it.
        Tween.KillAll(this);
        var air = Atmosphere.Current;
        if (MaterialTool.GetSkyboxMaterial() is { } sky)
        {
            Tween.Of(
                this, () => sky.GetColor(SkyColor), color => sky.SetColor(SkyColor, color),
                look.m_EducationSkyBoxColor, duration);
        }
        Tween.Of(this, () => air.FogColor, color => air.FogColor = color, look.m_EducationFogColor, duration);
        Tween.Of(this, () => air.FogStart, start => air.FogStart = start, look.m_EducationFogStart, duration);
        Tween.Of(this, () => air.FogEnd, end => air.FogEnd = end, look.m_EducationFogEnd, duration);
    }
}
