namespace VL2;

/// <summary>An obstacle that takes the offset, look and clip of the variant that its trigger chose for this attempt.</summary>
public sealed class RandomAnimEnemy : BaseEnemy
{
    private const string NodeModelStr = "model";
    private const int NoChoice = -1;

    private static readonly Vector3 StartMarkSize = new(0.8f, 0.1f, 0.1f);

    public RandomAnimTile.TileData data = new() { RandomItems = [] };
    public int SelectIndex = NoChoice;

    /// <summary>The variant to preview; all of them if negative.</summary>
    public int DebugIndex = NoChoice;

    public float DebugPercent;

    private ClipPlayer? anim;
    private VariantClip _clip;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public override void ReadBytes(byte[]? bytes)
    {
        if (bytes is not null)
            base.ReadBytes(bytes);
    }

    public override void Initialize()
    {
        base.Initialize();
        (commonState, _clip) = (CommonState.None, default);
        anim ??= GetComponentInChildren<ClipPlayer>(includeInactive: true);
        SelectIndex = FindChoice();
        var item = SelectIndex == NoChoice ? new() { IfShow = true } : data.RandomItems[SelectIndex];
        if (Transform.Find(NodeModelStr) is not { } modelPart)
            return;
        modelPart.SceneObject.SetActive(item.IfShow);
        modelPart.LocalPosition = Vector3.Right * item.ItemDeltaPosX;
    }

    public override void ResetElement()
    {
        base.ResetElement();
        if (commonState == CommonState.Active && SelectIndex != NoChoice)
            PlayAnim(anim, data.RandomItems[SelectIndex].ItemAnim, false);
        commonState = CommonState.None;
    }

    public override void UpdateElement()
    {
        if (SelectIndex != NoChoice)
            _clip.Update(this, anim, data.RandomItems[SelectIndex]);
    }

    public override void OnDrawGizmos()
    {
        foreach (var (index, item) in data.RandomItems.Index().Where(each => DebugIndex < 0 || each.Index == DebugIndex))
        {
            var place = Position + Vector3.Right * item.ItemDeltaPosX;
            var start = place + Vector3.Forward * item.BeginDistance;
            DebugDraw.Color = item.IfShow ? RandomAnimTile.DebugColor(index) : Color.Black;
            DebugDraw.Box(place, Vector3.One);
            DebugDraw.Box(start, StartMarkSize);
            DebugDraw.Line(place, start);
            if (index == DebugIndex && GetComponentInChildren<ClipPlayer>(true) is { } player && player.Play(item.ItemAnim))
                HoldAt(player, DebugPercent);
        }
    }

    private int FindChoice()
    {
        RandomAnimTrigger? trigger = null;
        MapController.Instance?.TryGetElementByUUID(data.TriggerUuid, out trigger);
        if (trigger is null)
            EngineLog.Error("Can not find trigger", this);
        return trigger is { SelectIndex: >= 0 and var choice } && choice < data.RandomItems.Length ? choice : NoChoice;
    }
}
