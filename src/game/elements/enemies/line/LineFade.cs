namespace VL2;

/// <summary>Fades a line in and out again while the role covers a stretch of the world's z axis.</summary>
public sealed class LineFade(Material lineMat)
{
    public const string ColorName = "_TintColor";

    private const float OpaqueAlpha = 255;

    private float beginPosZ, deltaDis, maxAlpha;
    private bool ifNeedChange;

    /// <summary>Handles <see cref="TempLineAlphaEventArgs"/>; a fade under way is replaced.</summary>
    public void Begin(EventArgs e)
    {
        if (e is TempLineAlphaEventArgs fade)
            (beginPosZ, deltaDis, maxAlpha, ifNeedChange) = (BaseRole.BallPosition.Z, fade.dis, fade.maxAlpha, true);
    }

    public void Update()
    {
        if (!ifNeedChange)
            return;
        var percent = PercentAt(BaseRole.BallPosition.Z);
        if (percent >= 1)
            End();
        else
            SetAlpha(maxAlpha * MathF.Max(0, 1 - 2 * MathF.Abs(percent - 0.5f)));
    }

    public void End()
    {
        ifNeedChange = false;
        SetAlpha(0);
    }

    /// <summary>A fade of no length is over at once.</summary>
    public float PercentAt(float z) => deltaDis == 0 ? 1 : (z - beginPosZ) / deltaDis;

    /// <param name="alpha">From 0 to 255.</param>
    public void SetAlpha(float alpha) =>
        lineMat.SetColor(ColorName, lineMat.GetColor(ColorName) with { A = alpha / OpaqueAlpha });
}
