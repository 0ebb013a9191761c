/*
 * Listens to the run's events and passes them on to one fairy as state changes or skill casts.
 * Builder makes the controller and subscribes its handlers, CreateFairy gives it a fairy, OnUpdate
 * drives that fairy, and DestroyLocal undoes the subscriptions and destroys both. Until a fairy
 * exists the handlers do nothing, except that a revive shows the role directly. Whether a revive
 * is under way is read from the game data at each event, not stored here.
 */
namespace VL2;

/// <summary>Turns the events of a run into the fairy's states and skills.</summary>
public sealed class FairyController : Component
{
    /// <summary>
    /// The order of rows is the order of the skills that IsEnable returns.
    /// </summary>
    private static readonly (int Buff, FairySkillsName Skill)[] s_buffSkills =
    [
        (GameCommon.START_FREE_SHIELD, FairySkillsName.SHIELD),
        (GameCommon.ORIGIN_REBIRTH_FREE, FairySkillsName.REBIRTH),
        (GameCommon.GuideLine, FairySkillsName.PATHGUIDE),
    ];

    public int mID;
    public BaseFairy? mFairy;

    public static InsideGameDataModule GetInsideGameDataModule => InsideGameDataModule.Current;

    private static bool IsReviving => GetInsideGameDataModule.CurrentOriginRebirth is not null;

    /// <summary>
    /// Each read builds new delegates, yet unsubscribing still matches, because delegates to the
    /// same method on the same object compare equal. An event added here is both subscribed and
    /// unsubscribed.
    /// </summary>
    private (int Id, EventHandler<EventArgs> Handler)[] Handlers =>
    [
        (SelectSkillEventArgs.EventId, HandleSelectSkill),
        (UIMod.OpenSuccessEventArgs.EventId, HandleFormOpen),
        (ClickGameStartButtonEventArgs.EventId, HandleClickGameStart),
        (GameFailEventArgs.EventId, HandleGameFail),
        (GameSucessEventArgs.EventId, HandleGameSucess),
        (GameResetEventArgs.EventId, HandleGameReset),
        (GameOriginRebirthResetEventArgs.EventId, HandleGameRebirthReset),
    ];

    public static FairyController Builder()
    {
        var controller = new SceneObject(nameof(FairyController)).AddComponent<FairyController>();
        foreach (var (id, handler) in controller.Handlers)
            Mod.Event.Subscribe(id, handler);
        return controller;
    }

    /// <summary>The skills that the player's buffs grant.</summary>
    public static FairySkillsName[] IsEnable() =>
        [.. s_buffSkills.Where(row => PlayerDataModule.Instance.BufferIsEnable(row.Buff)).Select(row => row.Skill)];

    /// <summary>
    /// OnInstantiate comes before the first SwitchState, so the fairy is set up by the time it has
    /// to act on Ready. If the manager has no fairy for the id, mFairy stays null and the other
    /// methods pass over it.
    /// </summary>
    public void CreateFairy(int id)
    {
        mID = id;
        mFairy = FairysManager.CreateFairy(id);
        if (mFairy is null)
            return;
        mFairy.Transform.SetParent(Transform);
        mFairy.OnInstantiate();
        mFairy.SwitchState(FairyState.Ready);
    }

    public void OnUpdate() => mFairy?.UpdateState();

    public bool IsSkillPlaying() => mFairy?.IsSkillPlaying() ?? false;

    public void DestroyLocal()
    {
        foreach (var (id, handler) in Handlers)
            Mod.Event.Unsubscribe(id, handler);
        mFairy?.DestroyLocal();
        SceneObject.Destroy();
    }

    /// <summary>A revive leaves the role hidden; when the start screen opens, the fairy conjures it back.</summary>
    public void ConjureRole()
    {
        // With no fairy to cast the skill, the role is shown at once; otherwise it would stay
        // hidden.
        if (mFairy is null)
        {
            BaseRole.theBall?.ShowRoleRender(true);
            return;
        }

        // The request goes out as an event and comes back through HandleSelectSkill, so this cast
        // takes the same path as one asked for elsewhere.
        var request = SelectSkillEventArgs.Make(false, [FairySkillsName.REBIRTH]);
        Mod.Event.FireNow(this, request);
        Log.Info("------------->被动触发 复活时 精灵的技能写在这里 ");
        // Turns the start button off during the cast; the fairy sends the same event with true
        // when its skill finishes.
        Mod.Event.Fire(this, GameStartButtonActiveEventArgs.Make(false));
    }

    private void HandleFormOpen(object? sender, EventArgs e)
    {
        if (IsReviving && e is UIMod.OpenSuccessEventArgs { UIForm: { } form }
            && GameController.Screens.IsRunStart(form))
        {
            ConjureRole();
        }
    }

    private void HandleSelectSkill(object? sender, EventArgs e)
    {
        if (e is SelectSkillEventArgs request)
            mFairy?.PlaySkill(request.mActive, request.mSkillNames);
    }

    /// <summary>
    /// The same button starts a first run and a revived one, so the state is chosen at the moment
    /// of the click.
    /// </summary>
    private void HandleClickGameStart(object? sender, EventArgs e) =>
        mFairy?.SwitchState(IsReviving ? FairyState.RebirthStartRun : FairyState.StartRun);

    private void HandleGameFail(object? sender, EventArgs e) => mFairy?.SwitchState(FairyState.Failure);

    private void HandleGameSucess(object? sender, EventArgs e) => mFairy?.SwitchState(FairyState.Success);

    private void HandleGameReset(object? sender, EventArgs e) => mFairy?.SwitchState(FairyState.Ready);

    private void HandleGameRebirthReset(object? sender, EventArgs e) => mFairy?.SwitchState(FairyState.RebirthReady);
}
