namespace VL2;

/// <summary>Lets a level author see an obstacle posed at a fraction of its animation.</summary>
public sealed class DebugAnimation
{
    /// <summary>From 0, the start, to 1, the end.</summary>
    public float DebugPercent;

    private float debugPercent;
    private ClipPlayer? anim;

    public void OnDrawGizmos(Transform transform)
    {
        if (DebugPercent == debugPercent)
            return;
        debugPercent = DebugPercent;
        anim ??= transform.GetComponentInChildren<ClipPlayer>();
        if (anim is null)
            return;
        anim.Play();
        BaseElement.HoldAt(anim, DebugPercent);
    }
}

/// <summary>Marks an animator for inspection.</summary>
public sealed class DebugAnimatorInfo : Component;
