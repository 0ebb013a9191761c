/*
 * Places an award as one of several variants and lets the role collect it while its model is
 * shown. OnPlaced gets the choice through RandomVariant, then moves the award, shows or hides the
 * model and prepares the clip that UpdateElement drives. A touch on a visible model reports the
 * gain and sets the state to End, which also stops the turning and the clip. This class itself has
 * the drop type NONE and cannot be collected; a subclass supplies a real one.
 */
namespace VL2;

/// <summary>An award whose place and animation a <see cref="RandomAnimTrigger"/> varies with each attempt.</summary>
public class RandomNormalAward : BaseEnemy, IAwardComplete
{
    public const string NodeModelStr = RandomVariant.ModelName;

    /// <summary>One variant.</summary>
    public struct RandomItem : IReadWriteBytes, IRandomItem
    {
        /// <summary>Added to the award's place, along the world's axes.</summary>
        public Vector3 ItemPos;

        public bool IfShow;
        public string? ItemAnim;
        public float BeginDistance;

        public readonly RandomVariant Variant => new(ItemPos, IfShow, ItemAnim, BeginDistance);

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref ItemPos);
            bytes.Field(ref IfShow);
            bytes.Field(ref ItemAnim);
            bytes.Field(ref BeginDistance);
        }
    }

    public struct AwardData : IReadWriteBytes
    {
        public int RandomTotal, TriggerUuid;
        public RandomItem[]? RandomItems;

        /// <summary>Degrees a frame.</summary>
        public float RotateSpeed;

        public int sortID;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref RandomTotal);
            bytes.Field(ref TriggerUuid);
            bytes.Field(ref RandomItems);
            bytes.Field(ref RotateSpeed);
            bytes.Field(ref sortID);
        }
    }

    public AwardData data;
    /// <summary>
    /// Set anew at each placement; UpdateElement takes a negative value as no choice and leaves the
    /// award still.
    /// </summary>
    public int SelectIndex = BaseRandomTrigger.NoSelection;

    /// <summary>The one variant that the preview draws, and how far into its clip.</summary>
    public int DebugIndex = BaseRandomTrigger.NoSelection;

    public float DebugPercent;

    private SceneObject? modelPart;
    private VariantClip _clip;
    private Vector3 _variantPlace;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    private RandomItem[] Variants => data.RandomItems ?? [];

    /// <summary>
    /// Null bytes leave the present data untouched.
    /// </summary>
    public override void ReadBytes(byte[]? bytes)
    {
        if (bytes is not null)
            base.ReadBytes(bytes);
    }

    protected override void OnPlaced()
    {
        base.OnPlaced();
        var variant = RandomVariant.Chosen<RandomAnimTrigger, RandomItem>(
            this, data.TriggerUuid, Variants, out SelectIndex);
        (commonState, _clip) = (CommonState.None, new(this, variant));
        modelPart = Transform.Find(NodeModelStr)?.SceneObject;
        modelPart?.SetActive(variant.IsShown);
        // The offset counts from StartPos, wherever the award stood just before: a StartPos x of 4
        // and an offset of 1 give 5.
        Transform.Position = StartPos + variant.Offset;
        // Read back as a local position after the world one is set, because OnCheckpointRead puts
        // back the local one.
        _variantPlace = Transform.LocalPosition;
    }

    public override void UpdateElement()
    {
        if (SelectIndex < 0 || commonState == CommonState.End)
            return;
        // Turning waits for Active, while the clip below is updated in None as well.
        if (commonState == CommonState.Active)
            Transform.Turn(Vector3.Up, data.RotateSpeed);
        _clip.Update();
    }

    protected override void OnRecycled()
    {
        // The turns of UpdateElement add up over the frames, so the starting angles are put back
        // for the next placement.
        if (IfInitialize)
            Transform.LocalAngles = StartLocalEuler;
        base.OnRecycled();
        _clip.Reset();
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is not null)
            OnCollideBall(ball);
    }

    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider) => OnCollideCouple(couple, collider);

    public virtual void OnCollideBall(BaseRole ball)
    {
        // A hidden variant cannot be collected, and Vanish hides the model, so a second touch
        // reports nothing.
        if (GetDropType() == DropType.NONE || modelPart is not { IsActive: true })
            return;
        this.ReportGain(ball, m_uuId);
        Vanish();
        PlayParticle();
        PlaySoundEffect();
    }

    public virtual void OnCollideCouple(BaseCouple couple, BoxVolume collider) { }

    public virtual DropType GetDropType() => DropType.NONE;

    public int GetAwardSortID() => data.sortID;

    public void SetAwardSortID(int id) => data.sortID = id;

    public override void OnDrawGizmos() =>
        RandomVariant.DrawPreview(this, Variants, DebugIndex, DebugPercent);

    // The snapshot holds the place of the variant that the recorded run met, and this attempt may have another.
    protected override void OnCheckpointRead() => Transform.LocalPosition = _variantPlace;

    /// <summary>
    /// Ends in the same state as a fresh pickup, but with no report, particle or sound.
    /// </summary>
    protected override void RestoreCollected(StoredRecord saved) => Vanish();

    private void Vanish()
    {
        modelPart?.SetActive(false);
        commonState = CommonState.End;
    }
}

/// <summary>A crown that varies from attempt to attempt.</summary>
public sealed class RandomNormalCrown : RandomNormalAward
{
    public override DropType GetDropType() => DropType.CROWN;
}

/// <summary>A diamond that varies from attempt to attempt.</summary>
public sealed class RandomNormalDiamond : RandomNormalAward
{
    public override DropType GetDropType() => DropType.DIAMOND;
}
