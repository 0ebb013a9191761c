/*
 * Switches between the children of the "model" node, keeping at most one active. Initialize
 * collects them and shows the one SelectIndex names; change events, resets and restored records
 * then go through ShowBackByIndex, which keeps SelectIndex in step for the next save.
 */
namespace VL2;

/// <summary>A set of backdrops, of which an event chooses the one that shows.</summary>
public sealed class NormalBackground : BaseBackgroundElement
{
    public const string NodeName = "model";

    public int SelectIndex;

    private Transform[] BackItems = [];

    /// <summary>
    /// Lets the element revive calls write the index too, and not just the origin ones.
    /// </summary>
    public override bool IfRebirthRecord => true;

    protected override Checkpoint Checkpoint => Checkpoint.Of(
        () => new RD_NormalBackground_DATA { BackIndex = SelectIndex }, saved => ShowBackByIndex(saved.BackIndex));

    public override void Initialize(Transform parent)
    {
        base.Initialize(parent);
        // Without the node the list is empty, and showing an index merely records it.
        BackItems = Transform.Find(NodeName)?.Children.ToArray() ?? [];
        ShowBackByIndex(SelectIndex);
    }

    public override void ResetElement() => ShowBackByIndex(0);

    /// <summary>An index outside the list hides every backdrop.</summary>
    public void ShowBackByIndex(int index)
    {
        // With three backdrops, index 1 leaves only the second active, and 3 or -1 leaves none.
        for (var i = 0; i < BackItems.Length; i++)
            BackItems[i].SceneObject.SetActive(i == index);
        SelectIndex = index;
    }

    protected override void OnEnable() => Mod.Event.Subscribe(ChangeBackgroundEventArgs.EventId, OnChangeBackground);

    protected override void OnDisable() => Mod.Event.Unsubscribe(ChangeBackgroundEventArgs.EventId, OnChangeBackground);

    private void OnChangeBackground(object? sender, EventArgs e)
    {
        if (e is ChangeBackgroundEventArgs change)
            ShowBackByIndex(change.BackItemIndex);
    }
}

/// <summary>What a revive keeps of a <see cref="NormalBackground"/>.</summary>
public sealed class RD_NormalBackground_DATA
{
    public int BackIndex;
}
