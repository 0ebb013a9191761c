namespace VL2;

/// <summary>A diamond that grows from diamond fragments, and lets them go as soon as the role is a unit past it.</summary>
public sealed class DiamondFromFragment : CrownFromFragment
{
    private const float DiamondPassDistance = 1;

    protected override float PassDistance => DiamondPassDistance;

    public override DropType GetDropType() => DropType.DIAMOND;

    protected override int GainedFragments(BaseRole ball) => ball.GainedDiamondFragment;

    protected override void ResetFragments(BaseRole ball) => ball.ResetDiamondFragmentCount();
}
