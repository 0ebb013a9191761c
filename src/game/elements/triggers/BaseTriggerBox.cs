namespace VL2;

/// <summary>
/// A volume on the track that acts when the role touches or passes it. It stays placed for the whole run.
/// </summary>
public abstract class BaseTriggerBox : BaseElement
{
    private const float MarkerRadius = 0.5f;

    public override TileObjectType GetTileObjectType => TileObjectType.Trigger;

    /// <summary>A cell that stores no record leaves the trigger as its template has it.</summary>
    public override void ReadBytes(byte[]? bytes)
    {
        if (bytes is not null)
            base.ReadBytes(bytes);
    }

    public override void OnDrawGizmos()
    {
        if (!Grid.m_isShowTriggerBox)
            return;

        foreach (var volume in GetComponentsInChildren<BoxVolume>())
        {
            (DebugDraw.Color, DebugDraw.Matrix) = (Color.Green, volume.Transform.ToWorld);
            DebugDraw.WireBox(volume.Center, volume.Size);
            (DebugDraw.Color, DebugDraw.Matrix) = (Color.Red, Matrix4x4.Identity);
            DebugDraw.Line(volume.Bounds.Center, Position, Color.Green with { A = 0.5f });
            DebugDraw.Sphere(Position, MarkerRadius);
        }
    }
}
