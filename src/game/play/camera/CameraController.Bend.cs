/*
 * Curves the world's picture through a WorldBend and blends from one set of four bend values to
 * another over time. PlayCurvedBend stores the two ends, the length and the time already passed.
 * OnCurvedBendDataUpdata, which CameraUpdate calls last, then advances that time and writes the
 * mix through SetCurvedBend until the end is reached. SetUpBend has to run first, because it finds
 * the WorldBend and notes the level's own bend, which ResetBend puts back. While EnableCurvedWorld
 * is off, nothing is written to the bend's values.
 */
namespace VL2;

/// <summary>The four values of a <see cref="WorldBend"/>.</summary>
public record struct CurvedBendData
{
    public float m_xAxisBendSize, m_xBias, m_yAxisBendSize, m_yBias;

    public CurvedBendData(float xSize, float xBias, float ySize, float yBias) =>
        (m_xAxisBendSize, m_xBias, m_yAxisBendSize, m_yBias) = (xSize, xBias, ySize, yBias);

    /// <summary>Gives exactly the end once all four values are close enough to it.</summary>
    public static CurvedBendData Mix(CurvedBendData from, CurvedBendData to, float weight, float closeEnough)
    {
        var mix = Vector4.Mix(from.AsVector(), to.AsVector(), weight);
        // The tolerance is absolute and all four values must be within it. With 0.04, a size going
        // from 0 to 10 snaps to the end from 9.96 on, while a blend whose values all change by
        // less than 0.04 arrives on its first frame.
        bool hasArrived = Vector4.LessThanOrEqualAll(Vector4.Abs(mix - to.AsVector()), new(closeEnough));
        return hasArrived ? to : new(mix.X, mix.Y, mix.Z, mix.W);
    }

    /// <summary>
    /// The order must match the constructor's parameters, because Mix turns the vector back into
    /// values by position.
    /// </summary>
    private readonly Vector4 AsVector() => new(m_xAxisBendSize, m_xBias, m_yAxisBendSize, m_yBias);
}

// Curving the picture of the world, and blending from one curve to another.
public sealed partial class CameraController
{
    private const float BendTolerance = 0.04f;

    public bool EnableCurvedWorld;
    public BendCulling? m_curvedWorldEagleEye;

    /// <summary>Looked for under the rig if the scene names none.</summary>
    public WorldBend? m_curvedWorldController;

    /// <summary>
    /// _levelBend is the bend found at set-up, and only SetUpBend writes it, so later blends can't
    /// change what a restart returns to.
    /// </summary>
    private CurvedBendData _levelBend, m_curvedBendFrom, m_curvedBendTo;
    private bool m_isPlayingCurvedBend;
    private float m_curvedBendDuration, m_currentCurvedBendTime, m_curvedBendProgress;

    /// <summary>
    /// Reads the live WorldBend, not the blend's fields, so a blend started without a "from"
    /// continues from what is on screen. Without a WorldBend all four values are 0.
    /// </summary>
    public CurvedBendData GetCurvedBendCurrent =>
        m_curvedWorldController is { } bend ? new(bend.SizeX, bend.BiasX, bend.SizeY, bend.BiasY) : default;

    /// <inheritdoc cref="PlayCurvedBend(CurvedBendData, CurvedBendData, float, float)"/>
    public void PlayCurvedBend(CurvedBendData to, float duration, float time) =>
        PlayCurvedBend(GetCurvedBendCurrent, to, duration, time);

    /// <summary>Starts a blend of some seconds, of which some may have passed already.</summary>
    public void PlayCurvedBend(CurvedBendData from, CurvedBendData to, float duration, float time)
    {
        SetBendBlend(from, to, duration, time);
        m_isPlayingCurvedBend = true;
    }

    /// <summary>
    /// Leaves the bend as the last frame wrote it, and keeps the stored ends and times.
    /// </summary>
    public void StopCurvedBend() => m_isPlayingCurvedBend = false;

    public void SetCurvedBend(CurvedBendData values)
    {
        if (!EnableCurvedWorld || m_curvedWorldController is not { } bend)
            return;

        (bend.SizeX, bend.BiasX) = (values.m_xAxisBendSize, values.m_xBias);
        (bend.SizeY, bend.BiasY) = (values.m_yAxisBendSize, values.m_yBias);
    }

    /// <summary>
    /// Stores a blend without starting it, so that a restore can put back one that was stopped or
    /// has to wait.
    /// </summary>
    private void SetBendBlend(CurvedBendData from, CurvedBendData to, float duration, float time) =>
        (m_curvedBendFrom, m_curvedBendTo, m_curvedBendDuration, m_currentCurvedBendTime) = (from, to, duration, time);

    private void SetUpBend()
    {
        m_curvedWorldController ??= GetComponentInChildren<WorldBend>();
        m_curvedWorldController?.Enabled = EnableCurvedWorld;
        m_curvedWorldEagleEye?.Enabled = EnableCurvedWorld;
        m_curvedWorldEagleEye?.FieldOfView = _lens.FieldOfView;
        if (EnableCurvedWorld)
            _levelBend = m_curvedBendFrom = m_curvedBendTo = GetCurvedBendCurrent;
    }

    private void ResetBend()
    {
        if (!EnableCurvedWorld)
            return;

        SetCurvedBend(_levelBend);
        // Replaces any blend under way with one that has already run its full second. The next
        // update writes the level's bend once more and clears the playing flag.
        PlayCurvedBend(_levelBend, _levelBend, duration: 1, time: 1);
    }

    private void OnCurvedBendDataUpdata()
    {
        if (!EnableCurvedWorld || !m_isPlayingCurvedBend)
            return;

        m_currentCurvedBendTime += Clock.Delta;
        // A length of 0 counts as finished and avoids a division by zero. Otherwise 0.5 seconds
        // into a blend of 2 gives 0.25.
        m_curvedBendProgress = m_curvedBendDuration == 0 ? 1 : m_currentCurvedBendTime / m_curvedBendDuration;
        var values = CurvedBendData.Mix(m_curvedBendFrom, m_curvedBendTo, m_curvedBendProgress, BendTolerance);
        SetCurvedBend(values);
        // This exact comparison can end the blend because Mix returns the end itself once it is
        // close enough.
        m_isPlayingCurvedBend = values != m_curvedBendTo;
    }
}
