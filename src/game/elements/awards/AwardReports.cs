namespace VL2;

/// <summary>Tells the run, through the role, that an award was collected.</summary>
public static class AwardReports
{
    public static void ReportGain(this IAwardComplete award, BaseRole ball, int uuid)
    {
        if (award.GetDropType() == DropType.CROWN)
            ball.GainCrown(uuid, award.GetAwardSortID());
        else
            ball.GainDiamond(uuid, award.GetAwardSortID());
    }

    /// <summary>Also shows the marker above the role, which reads the count that the gain has just raised.</summary>
    public static void ReportGain(this IAwardFragement fragment, BaseRole ball, int uuid)
    {
        var kind = fragment.GetDropType();
        if (kind == DropType.CROWNFRAGMENT)
            ball.GainCrownFragment(uuid);
        else
            ball.GainDiamondFragment(uuid);
        var shown = ChangeRoleIntroductionIdentifierEventArgs.Make(true, (int)kind, fragment.GetNeedFragementCount());
        Mod.Event.FireNow(fragment, shown);
    }
}
