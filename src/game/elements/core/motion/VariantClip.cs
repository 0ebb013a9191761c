namespace VL2;

/// <summary>Starts the clip of a random element's variant once, when the role reaches the variant's distance.</summary>
public struct VariantClip(BaseElement element, RandomVariant variant)
{
    private readonly ClipPlayer? anim = element.GetComponentInChildren<ClipPlayer>(includeInactive: true);
    private bool _hasStarted;

    public void Update()
    {
        if (_hasStarted || element.RoleDistance - variant.BeginDistance is not (>= 0 and var rowsLate))
            return;

        // A revive keeps only the state, since the variant may be another now. Its clip catches up with the role.
        var isRevived = element.commonState == BaseElement.CommonState.Active;
        (_hasStarted, element.commonState) = (true, BaseElement.CommonState.Active);
        if (anim is null || string.IsNullOrEmpty(variant.Clip))
            return;
        element.PlayAnim(anim, variant.Clip, true);
        if (isRevived && Railway.theRailway is { SpeedForward: > 0 } rail)
            anim[variant.Clip]?.Time = rowsLate / rail.SpeedForward;
        Log.Info($"play anim {variant.Clip}");
    }

    /// <summary>Takes the first frame of the clip again, if it was started.</summary>
    public void Rewind()
    {
        if (_hasStarted && !string.IsNullOrEmpty(variant.Clip))
            element.PlayAnim(anim, variant.Clip, false);
        _hasStarted = false;
    }

    /// <summary>Rewinds the clip and leaves the element waiting for the role again, as it was placed.</summary>
    public void Reset()
    {
        Rewind();
        element.commonState = BaseElement.CommonState.None;
    }
}
