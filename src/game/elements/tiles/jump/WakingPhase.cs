namespace VL2;

/// <summary>
/// The phases of a pad that wakes as the role comes within one distance, rests again past another, and wakes anew when
/// the role is put back before the first.
/// </summary>
public static class WakingPhase
{
    /// <summary>
    /// One step a frame. Past its reset distance the pad settles, and stays placed and listening until the map gives
    /// it back.
    /// </summary>
    public static void Step(BaseElement pad, float beginDistance, float resetDistance)
    {
        var distance = pad.RoleDistance;
        switch (pad.commonState)
        {
            case BaseElement.CommonState.Active:
                if (distance < resetDistance)
                    return;
                pad.Settle();
                pad.commonState = BaseElement.CommonState.End;
                break;
            case BaseElement.CommonState.None:
                if (distance < beginDistance)
                    return;
                pad.OnTriggerPlay();
                pad.commonState = BaseElement.CommonState.Active;
                break;
            default:
                if (distance < beginDistance)
                    pad.commonState = BaseElement.CommonState.None;
                break;
        }
    }
}
