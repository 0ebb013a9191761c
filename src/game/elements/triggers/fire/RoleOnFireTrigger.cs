namespace VL2;

/// <summary>
/// Sets the role on fire; unless an out-fire trigger of its group puts the fire out in time, the role crashes a set
/// distance further on.
/// </summary>
public sealed class RoleOnFireTrigger : BaseTriggerBox
{
    public enum State { None, TriggerOnFire, OnFire, TriggerOutFire, OutFire, Death }

    public struct Data : IReadWriteBytes
    {
        /// <summary>Shared with the out-fire triggers that may put this fire out.</summary>
        public int groupID;

        /// <summary>How far past the trigger a burning role crashes.</summary>
        public float deathDistancs;

        /// <summary>How far past it the trigger comes to rest and stops listening.</summary>
        public float resetDistance;

        public static Data DefaultValue => new() { groupID = 1, deathDistancs = 20, resetDistance = 30 };

        public void Transfer(ref RecordStream bytes) => bytes.RestAsBson(ref this);
    }

    public Data data = Data.DefaultValue;
    public State mState;

    /// <summary>How far past the trigger the role is, while the trigger is not at rest.</summary>
    public float mDistance;

    public Transform? mOnFireTran, mOutFireTran;
    public ParticleEmitter? mOnFireEffect, mOutFireEffect;

    // Where the template holds the two effects, which follow the role while they burn.
    private Vector3? onFireHome, outFireHome;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore, Resume);

    // The state starts at rest on every placement, so that a run never inherits a fire from the one before.
    protected override void OnPlaced()
    {
        mState = State.None;
        mOnFireTran = Transform.Find("onFire");
        mOutFireTran = Transform.Find("outFire");
        GoHome(mOnFireTran, ref onFireHome);
        GoHome(mOutFireTran, ref outFireHome);
        mOnFireEffect = mOnFireTran?.GetComponent<ParticleEmitter>();
        mOutFireEffect = mOutFireTran?.GetComponent<ParticleEmitter>();
        mOnFireEffect.OrNull()?.Stop(withChildren: true, clear: true);
        mOutFireEffect.OrNull()?.Stop(withChildren: true, clear: true);
        Listen<OutFireEventArgs>(OnOutFire);
    }

    public override void TriggerEnter(BaseRole? ball) => SwitchState(State.TriggerOnFire);

    public override void UpdateElement()
    {
        if (mState == State.None)
            return;
        mDistance = RoleDistance;
        if (mDistance >= data.resetDistance)
        {
            SwitchState(State.None);
            StopListening();
            return;
        }

        switch (mState)
        {
            case State.TriggerOnFire:
                SwitchState(State.OnFire);
                break;
            case State.OnFire when data.deathDistancs <= mDistance:
                SwitchState(State.Death);
                break;
            case State.OnFire:
                FollowRole(mOnFireTran);
                break;
            case State.TriggerOutFire:
                SwitchState(State.OutFire);
                break;
            case State.OutFire:
                FollowRole(mOutFireTran);
                break;
        }
    }

    public void SwitchState(State state)
    {
        mState = state;
        switch (state)
        {
            case State.TriggerOnFire:
                mOnFireEffect.OrNull()?.Play();
                mOutFireEffect.OrNull()?.Stop(withChildren: true, clear: true);
                break;
            case State.TriggerOutFire:
                mOutFireEffect.OrNull()?.Play();
                mOnFireEffect.OrNull()?.Stop(withChildren: true, clear: true);
                break;
            case State.Death:
                BaseRole.theBall?.CrashBall();
                break;
        }
    }

    private static void GoHome(Transform? effect, ref Vector3? home)
    {
        if (effect is null)
            return;
        home ??= effect.LocalPosition;
        effect.LocalPosition = home.Value;
    }

    // A role not yet given its joints burns where it stands.
    private static void FollowRole(Transform? effect)
    {
        if (effect is not null && BaseRole.theBall is { } role)
            effect.Position = (role.BodyPart?.RoleCenter ?? role.Transform).Position;
    }

    private void OnOutFire(OutFireEventArgs fire)
    {
        if (fire.mData.groupID == data.groupID)
            SwitchState(State.TriggerOutFire);
    }

    // The state goes with the effects, so that a role revived while burning burns on.
    private RebirthData Capture() => new()
    {
        trans = Transform.GetTransData(),
        onFireTrans = mOnFireTran.GetTransData(),
        outFireTrans = mOutFireTran.GetTransData(),
        onFireEffect = mOnFireEffect.GetParticleData(),
        outFireEffect = mOutFireEffect.GetParticleData(),
        mState = mState,
    };

    private void Restore(RebirthData saved)
    {
        Transform.SetTransData(saved.trans);
        mOnFireTran.SetTransData(saved.onFireTrans);
        mOutFireTran.SetTransData(saved.outFireTrans);
        mOnFireEffect.SetParticleData(saved.onFireEffect, ProcessState.Pause);
        mOutFireEffect.SetParticleData(saved.outFireEffect, ProcessState.Pause);
        mState = saved.mState;
    }

    private void Resume(RebirthData saved)
    {
        mOnFireEffect.SetParticleData(saved.onFireEffect, ProcessState.UnPause);
        mOutFireEffect.SetParticleData(saved.outFireEffect, ProcessState.UnPause);
    }

    /// <summary>What a revive keeps of the trigger and its two effects.</summary>
    public sealed class RebirthData
    {
        public RD_ElementTransform_DATA? trans, onFireTrans, outFireTrans;
        public RD_ElementParticle_DATA? onFireEffect, outFireEffect;
        public State mState;
    }
}
