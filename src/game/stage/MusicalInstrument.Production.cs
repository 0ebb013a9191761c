/*
 * Keeps an unlocked instrument sending production notes at the pace the player's data sets.
 * StartProducing waits a random part of a second, KeepPace starts the repeating note, and
 * SendProductionNote checks after each one whether the interval has changed. m_currentRate holds
 * the interval in use for that comparison.
 */
namespace VL2;

// The show of production. The player's data does the sums and pays them, whether or not an instrument is in view.
public sealed partial class MusicalInstrument
{
    private const float SpedUpEffectSpeed = 3;

    private double m_product_speed;
    private float m_currentRate;

    private static float NoteInterval => Player.IsProductSpeedUpGoing()
        ? GameCommon.instrumenSpeedUpBroadFrequency
        : GameCommon.instrumenCommonBroadFrequency;

    public void RefreshAnimSpeed()
    {
        var isFast = Player.IsProductSpeedUpGoing() && !Lock;
        m_MusicalInstrument?.SetFloat(
            StageTrigger.Multi, isFast ? EducationDisplayDirector.Instance?.m_instrumentSpeed ?? 1 : 1);
    }

    public void RefreshEffectSpeed()
    {
        foreach (var effect in m_productEffects)
            effect.SimulationSpeed = Player.IsProductSpeedUpGoing() ? SpedUpEffectSpeed : 1;
    }

    public void PlayEffect(bool play)
    {
        foreach (var effect in m_productEffects)
        {
            if (play)
                effect.Play();
            else
                effect.Stop();
        }
    }

    /// <summary>
    /// Needs Initialize to have set _voice, and follows StopProducing in RefreshLock so that two
    /// series of notes do not run together.
    /// </summary>
    private void StartProducing()
    {
        RefreshProductSpeed();
        CallAfter(_voice!.NextStartDelay(), KeepPace);
    }

    /// <summary>
    /// Called without a method, CancelCalls drops the delayed start as well as the repeating note.
    /// </summary>
    private void StopProducing() => CancelCalls();

    private void RefreshProductSpeed() => m_product_speed =
        m_data?.ComputerProductNumByTime(second: 1, Player.GetPlayerStarLevel(), m_data.Level, factor: 1) ?? 0;

    private void KeepPace()
    {
        RefreshEffectSpeed();
        RefreshAnimSpeed();
        // Stored before the notes begin, so the next one finds both intervals equal and does not
        // restart the series.
        m_currentRate = NoteInterval;
        CancelCalls(SendProductionNote);
        CallRepeatedly(0, m_currentRate, SendProductionNote);
    }

    private void SendProductionNote()
    {
        var factor = Player.IsProductSpeedUpGoing() ? GameCommon.instrumentAdProductFactor : 1;
        SendNote(MusicalInstrumentClickEventArgs.Repeated, m_product_speed / factor);
        if (NoteInterval != m_currentRate)
            KeepPace();
    }
}
