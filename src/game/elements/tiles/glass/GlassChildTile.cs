namespace VL2;

/// <summary>A glass tile that falls with its root or, having none, when the role steps on it.</summary>
public sealed class GlassChildTile : BaseGlassTile
{
    public override void TriggerEnter(BaseRole? ball)
    {
        base.TriggerEnter(ball);
        if (ParentKey < 0)
            Break();
    }
}
