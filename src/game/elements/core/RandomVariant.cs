namespace VL2;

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
    public static int Choose<TTrigger>(BaseElement element, int triggerUuid, int count)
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

    /// <summary>Draws every variant for a level author or, given its index, one alone, posed within its clip.</summary>
    public static void DrawPreview(BaseElement element, IEnumerable<RandomVariant> variants, int only, float percent)
    {
        foreach (var (index, variant) in variants.Index().Where(each => only < 0 || each.Index == only))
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
