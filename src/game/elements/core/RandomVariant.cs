namespace VL2;

/// <summary>A level's entry for one variant of a random element.</summary>
public interface IRandomItem
{
    RandomVariant Variant { get; }
}

/// <summary>A look that a trigger may choose for a random tile, obstacle or award in an attempt.</summary>
public readonly record struct RandomVariant(Vector3 Offset, bool IsShown, string? Clip, float BeginDistance)
{
    public const string ModelName = "model";

    private static readonly Vector3 StartMarkSize = new(0.8f, 0.1f, 0.1f);

    private static readonly Color[] DebugColors =
        [Color.Red, Color.Green, Color.Blue, Color.Grey, Color.Yellow, Color.Cyan];

    /// <summary>The look of an element whose trigger gave it no choice: shown, where the level put it.</summary>
    public static RandomVariant Plain => new() { IsShown = true };

    /// <summary>The trigger's choice among so many variants, or <see cref="BaseRandomTrigger.NoSelection"/>.</summary>
    private static int Choose<TTrigger>(BaseElement element, int triggerUuid, int count)
        where TTrigger : BaseRandomTrigger
    {
        TTrigger? trigger = null;
        MapController.Instance?.TryGetElementByUUID(triggerUuid, out trigger);
        if (trigger is null)
            EngineLog.Error("Can not find trigger", element);
        else if (trigger.SelectIndex >= count)
            EngineLog.Error($"{element.Name} has no variant {trigger.SelectIndex}", element);
        else
            return Math.Max(trigger.SelectIndex, BaseRandomTrigger.NoSelection);
        return BaseRandomTrigger.NoSelection;
    }

    /// <summary>The variant of a level's items that the trigger chose, or <see cref="Plain"/> if it chose none.</summary>
    public static RandomVariant Chosen<TTrigger, TItem>(
        BaseElement element, int triggerUuid, TItem[] items, out int selectIndex)
        where TTrigger : BaseRandomTrigger
        where TItem : IRandomItem
    {
        selectIndex = Choose<TTrigger>(element, triggerUuid, items.Length);
        return selectIndex < 0 ? Plain : items[selectIndex].Variant;
    }

    /// <summary>Draws every variant for a level author or, given its index, one alone, posed within its clip.</summary>
    public static void DrawPreview<TItem>(BaseElement element, TItem[] items, int only, float percent)
        where TItem : IRandomItem
    {
        var variants = items.Select(item => item.Variant).Index();
        foreach (var (index, variant) in variants.Where(each => only < 0 || each.Index == only))
        {
            var place = element.Position + variant.Offset;
            var start = place + Vector3.Forward * variant.BeginDistance;
            DebugDraw.Color = variant.IsShown ? DebugColors[index % DebugColors.Length] : Color.Black;
            DebugDraw.Box(place, Vector3.One);
            DebugDraw.Box(start, StartMarkSize);
            DebugDraw.Line(place, start);
            if (index == only && variant.Clip is [_, ..] clip
                && element.GetComponentInChildren<ClipPlayer>(includeInactive: true) is { } player && player.Play(clip))
                BaseElement.HoldAt(player, percent);
        }
    }
}
