namespace VL2;

/// <summary>The glass tile that the rest of its pane hangs under; it breaks when its own volume is touched.</summary>
public sealed class GlassRootTile : BaseGlassTile
{
    protected override void OnContactEnter(BoxVolume other) => Break();
}
