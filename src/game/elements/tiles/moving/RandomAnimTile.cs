namespace VL2;

/// <summary>
/// A tile that takes the offset, look and clip of the variant that its trigger chose for this attempt.
/// </summary>
public sealed class RandomAnimTile : BaseTile
{
    private const string NodeModelStr = "model";
    private const int NoChoice = -1;

    private static readonly Color[] DebugColors =
        [Color.Red, Color.Green, Color.Blue, Color.Grey, Color.Yellow, Color.Cyan];

    public struct RandomItem : IReadWriteBytes
    {
        public float ItemDeltaPosX;
        public bool IfShow;
        public string ItemAnim;
        public float BeginDistance;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref ItemDeltaPosX);
            bytes.Field(ref IfShow);
            bytes.Field(ref ItemAnim);
            bytes.Field(ref BeginDistance);
        }
    }

    public struct TileData : IReadWriteBytes
    {
        public int RandomTotal, TriggerUuid;
        public RandomItem[] RandomItems;

        public void Transfer(ref RecordStream bytes)
        {
            bytes.Field(ref RandomTotal);
            bytes.Field(ref TriggerUuid);
            bytes.Field(ref RandomItems);
        }
    }

    public TileData data = new() { RandomItems = [] };
    public int SelectIndex = NoChoice;

    /// <summary>The variant to preview; all of them if negative.</summary>
    public int DebugIndex = NoChoice;

    public float DebugPercent;

    private ClipPlayer? anim;
    private VariantClip _clip;

    public override LevelRecord Record => LevelRecord.Of(ref data);

    /// <summary>The colour in which a level editor draws a variant.</summary>
    public static Color DebugColor(int index) => DebugColors[index % DebugColors.Length];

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
        Transform.Find(NodeModelStr)?.SceneObject.SetActive(item.IfShow);
        Transform.Position = StartPos + Vector3.Right * item.ItemDeltaPosX;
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
        foreach (var (index, item) in data.RandomItems.Index())
        {
            if (DebugIndex >= 0 && index != DebugIndex)
                continue;
            var place = Position + Vector3.Right * item.ItemDeltaPosX;
            DebugDraw.Line(place, place + Transform.Forward * item.BeginDistance, DebugColor(index));
            if (index == DebugIndex && GetComponentInChildren<ClipPlayer>(true) is { } player
                && player.Play(item.ItemAnim))
                HoldAt(player, DebugPercent);
        }
    }

    private int FindChoice()
    {
        if (MapController.Instance is { } map
            && map.TryGetElementByUUID(data.TriggerUuid, out RandomTileTrigger? trigger)
            && trigger is { SelectIndex: var choice })
            return choice >= 0 && choice < data.RandomItems.Length ? choice : NoChoice;
        EngineLog.Error("Can not find trigger", this);
        return NoChoice;
    }
}
