namespace VL2;

/// <summary>Paces a pad's clip "anim01" to the rail, for a clip made for one forward speed.</summary>
public static class PadClip
{
    public const string Name = "anim01";

    /// <summary>A speed of zero or less keeps the clip as the template made it.</summary>
    public static void Pace(ClipPlayer? anim, float baseBallSpeed, WrapMode wrap)
    {
        if (!anim.Exists())
            return;
        // A pooled instance may have been paced for an earlier placement.
        var paced = baseBallSpeed > 0;
        anim.Wrap = paced ? wrap : WrapMode.Default;
        anim[Name]?.Speed = paced ? (Railway.theRailway?.SpeedForward ?? baseBallSpeed) / baseBallSpeed : 1;
    }
}
