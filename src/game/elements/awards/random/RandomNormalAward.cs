namespace VL2;

/// <summary>An award whose place and animation a <see cref="RandomAnimTrigger"/> varies with each attempt.</summary>
public class RandomNormalAward : BaseEnemy, IAwardComplete
{
    public const string NodeModelStr = "model";

    private const int NoVariant = -1;

    /// <summary>One variant.</summary>
    public struct RandomItem : IReadWriteBytes
    {
        /// <summary>Added to the award's place, along the world's axes.</summary>
        public Vector3 ItemPos;

        public bool IfShow;
        public string? ItemAnim;
        public float BeginDistance;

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
    public int SelectIndex = NoVariant;

    /// <summary>The one variant that the preview draws, and how far into its clip.</summary>
    public int DebugIndex = NoVariant;

    public float DebugPercent;

    private float debugPercent;
    private SceneObject? modelPart;
    private ClipPlayer? anim;

    public static IReadOnlyList<Color> DebugColors { get; } =
    [
        Color.Red, Color.Green, Color.Blue, Color.Grey, Color.Yellow, Color.Cyan,
        Color.Red, Color.Green, Color.Blue, Color.Grey, Color.Yellow, Color.Cyan,
    ];

    public override LevelRecord Record => LevelRecord.Of(ref data);

    private RandomItem[] Variants => data.RandomItems ?? [];

    public override void ReadBytes(byte[]? bytes)
    {
        if (bytes is not null)
            base.ReadBytes(bytes);
    }

    public override void Initialize()
    {
        base.Initialize();
        modelPart = Transform.Find(NodeModelStr)?.SceneObject;
        anim = GetComponentInChildren<ClipPlayer>(includeInactive: true);
        commonState = CommonState.None;
        SelectIndex = AskTrigger();
        modelPart?.SetActive(SelectIndex == NoVariant || Variants[SelectIndex].IfShow);
        if (SelectIndex != NoVariant)
            Transform.Position = StartPos + Variants[SelectIndex].ItemPos;
    }

    public override void UpdateElement()
    {
        if (SelectIndex < 0)
            return;
        if (commonState == CommonState.Active)
            Transform.Turn(Vector3.Up, data.RotateSpeed);
        else if (commonState == CommonState.None && RoleDistance >= Variants[SelectIndex].BeginDistance)
            Begin(Variants[SelectIndex].ItemAnim);
    }

    public override void ResetElement()
    {
        if (IfInitialize)
            Transform.LocalAngles = StartLocalEuler;
        base.ResetElement();
        PlayAnim(anim, false);
        commonState = CommonState.None;
    }

    public override void TriggerEnter(BaseRole? ball)
    {
        if (ball is not null)
            OnCollideBall(ball);
    }

    public override void CoupleTriggerEnter(BaseCouple couple, BoxVolume collider) => OnCollideCouple(couple, collider);

    public virtual void OnCollideBall(BaseRole ball)
    {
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

    public bool IsHaveFragment() => false;

    public int GetHaveFragmentCount() => 0;

    public override void OnDrawGizmos()
    {
        for (var i = 0; i < Math.Min(Variants.Length, DebugColors.Count); i++)
        {
            if (DebugIndex == NoVariant || DebugIndex == i)
                DrawVariant(Variants[i], DebugColors[i]);
            if (DebugIndex == i && DebugPercent != debugPercent)
                PreviewPose(Variants[i].ItemAnim);
        }
    }

    protected override void RestoreCollected(StoredRecord saved) => Vanish();

    private int AskTrigger()
    {
        RandomAnimTrigger? trigger = null;
        MapController.Instance?.TryGetElementByUUID(data.TriggerUuid, out trigger);
        if (trigger is null)
            Log.Error("Can not find trigger", SceneObject);
        else if (trigger.SelectIndex >= Variants.Length)
            Log.Error($"{Name} has no variant {trigger.SelectIndex}", SceneObject);
        else
            return Math.Max(trigger.SelectIndex, NoVariant);
        return NoVariant;
    }

    private void Begin(string? clipName)
    {
        commonState = CommonState.Active;
        if (!anim.Exists() || string.IsNullOrEmpty(clipName))
            return;
        PlayAnim(anim, clipName, true);
        Log.Info($"play anim {clipName}");
    }

    private void Vanish()
    {
        modelPart?.SetActive(false);
        commonState = CommonState.End;
    }

    private void DrawVariant(RandomItem variant, Color color)
    {
        var place = Transform.ToWorldPoint(variant.ItemPos);
        var start = place + Vector3.Forward * variant.BeginDistance;
        DebugDraw.Color = variant.IfShow ? color : Color.Black;
        DebugDraw.Box(place, Vector3.One);
        DebugDraw.Box(start, new(0.8f, 0.1f, 0.1f));
        DebugDraw.Line(place, start);
    }

    private void PreviewPose(string? clipName)
    {
        debugPercent = DebugPercent;
        anim ??= GetComponentInChildren<ClipPlayer>(includeInactive: true);
        if (anim is not null && !string.IsNullOrEmpty(clipName) && anim.Play(clipName))
            HoldAt(anim, DebugPercent);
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
