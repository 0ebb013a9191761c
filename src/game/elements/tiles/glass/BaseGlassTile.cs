/*
 * Runs a fall in three states: a tile waits until a derived class calls Break, drops while active,
 * and stops once the role reaches EndDistance. The drop is worked out afresh from the role's
 * distance, not from time, so a role that stands still holds the tile where it is. Placing or
 * recycling the tile makes it wait again.
 */
namespace VL2;

/// <summary>A tile that, once set off, falls away as the role runs on past it.</summary>
public class BaseGlassTile : BaseTile
{
    /// <summary>
    /// The order must match the left, right, up, down list in OnPlaced, which pairs them by index.
    /// </summary>
    private static readonly string[] s_borderPaths =
        ["model/border1", "model/border2", "model/border3", "model/border4"];

    public enum GlassState { Wait, Active, InActive }

    public GlassTileData data;
    public GlassState currentState;

    private readonly Transform?[] borderParts = new Transform?[s_borderPaths.Length];

    public override LevelRecord Record => LevelRecord.Of(ref data);

    public virtual bool IfBlockLeft => data.LeftBlock;

    public virtual bool IfBlockRight => data.RightBlock;

    public virtual bool IfBlockUp => data.UpBlock;

    public virtual bool IfBlockDown => data.DownBlock;

    protected override Checkpoint Checkpoint => Checkpoint.Of(Capture, Restore);

    protected override void OnPlaced()
    {
        ReadOnlySpan<bool> blocked = [IfBlockLeft, IfBlockRight, IfBlockUp, IfBlockDown];
        for (var i = 0; i < borderParts.Length; i++)
            (borderParts[i] ??= Transform.Find(s_borderPaths[i]))?.SceneObject.SetActive(blocked[i]);
        currentState = GlassState.Wait;
    }

    protected override void OnRecycled()
    {
        currentState = GlassState.Wait;
    }

    public override void UpdateElement()
    {
        if (currentState != GlassState.Active)
            return;
        var distance = RoleDistance;
        PlayByPercent(GetPercent(distance));
        // Checked after the move, so the tile rests at the drop of the frame that reached
        // EndDistance.
        if (distance >= data.EndDistance)
            currentState = GlassState.InActive;
    }

    public override float GetPercent(float distance) => MathF.Max(0, data.SpeedScaler * distance);

    public override void PlayByPercent(float percent)
    {
        // The drop grows with the square: SpeedScaler 0.5 at distance 4 gives percent 2, and
        // Acceleration 2 then gives 0.5 * 2 * 4 = 4 down.
        if (percent > 0)
            Transform.LocalPosition = StartLocalPos + Vector3.Down * (0.5f * data.Acceleration * percent * percent);
    }

    public override void OnDrawGizmos() =>
        new BlockedSides(IfBlockLeft, IfBlockRight, IfBlockUp, IfBlockDown).Draw(Position);

    protected void Break()
    {
        // Only a waiting tile breaks, so a further touch neither restarts a fall nor wakes a
        // finished one.
        if (currentState == GlassState.Wait)
            currentState = GlassState.Active;
    }

    private RD_BaseGlassTile_DATA Capture() =>
        new() { currentState = currentState, borderParts = [.. borderParts.Select(part => part.GetActiveData())] };

    private void Restore(RD_BaseGlassTile_DATA saved)
    {
        currentState = saved.currentState;
        // Zip stops at the shorter list, so a save without borders leaves them as they are.
        foreach (var (border, record) in borderParts.Zip(saved.borderParts ?? []))
            border.SetActiveData(record);
    }
}

/// <summary>What a revive keeps of a glass tile.</summary>
public sealed class RD_BaseGlassTile_DATA
{
    public BaseGlassTile.GlassState currentState;
    public RD_ElementTransform_DATA[]? borderParts;
}
