namespace VL2;

/// <summary>Starts the clip of a random element's variant once, when the role reaches the variant's distance.</summary>
public struct VariantClip
{
    private bool _hasStarted;

    public void Update(BaseElement element, ClipPlayer? anim, RandomAnimTile.RandomItem variant)
    {
        if (_hasStarted || element.RoleDistance - variant.BeginDistance is not (>= 0 and var rowsLate))
            return;

        // A revive keeps only the state, since the variant may be another now. Its clip catches up with the role.
        var isRevived = element.commonState == BaseElement.CommonState.Active;
        (_hasStarted, element.commonState) = (true, BaseElement.CommonState.Active);
        if (anim is null || string.IsNullOrEmpty(variant.ItemAnim))
            return;
        element.PlayAnim(anim, variant.ItemAnim, true);
        if (isRevived && Railway.theRailway is { SpeedForward: > 0 } rail)
            anim[variant.ItemAnim]?.Time = rowsLate / rail.SpeedForward;
        Log.Info($"play anim {variant.ItemAnim}");
    }
}
