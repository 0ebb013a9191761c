namespace VL2;

/// <summary>The badge of the buff that draws the route on the track.</summary>
public sealed class GuideBuffRoot : RebirthBuffRoot
{
    protected override int GetBuffId() => GameCommon.GuideLine;
}
