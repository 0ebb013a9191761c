namespace VL2;

/// <summary>The badge of the buff that starts every run with a shield.</summary>
public sealed class ShieldBuffRoot : RebirthBuffRoot
{
    protected override int GetBuffId() => GameCommon.START_FREE_SHIELD;
}
