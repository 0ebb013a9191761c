// Each instrument draws from a sequence of its own, seeded with its id, so it is as repeatable as the shared one.
#pragma warning disable RS0030

namespace VL2;

/// <summary>The notes of one instrument: quick taps walk through a phrase, and a pause picks another.</summary>
internal sealed class InstrumentVoice(int instrumentId, List<List<int>> m_soundIDs)
{
    private const float mRandomDuration = 3;
    private const int DelaySteps = 10;

    private readonly Random random = new(instrumentId);
    private int randomIndex = -1;
    private int soundIndex;
    private float mTime;
    private int? m_cacheSoundID;

    /// <summary>Under a second, so that the instruments do not pulse in step.</summary>
    public float NextStartDelay() => random.Next(DelaySteps) / (float)DelaySteps;

    public void PlayNext()
    {
        if (m_soundIDs.Count == 0)
            return;
        if (randomIndex < 0 || Clock.Time - mTime >= mRandomDuration)
            (randomIndex, soundIndex, m_cacheSoundID) = (random.Next(m_soundIDs.Count), 0, null);
        if (m_cacheSoundID is { } ringing and not SoundMod.InvalidSoundId)
            Mod.Sound.StopSound(ringing);

        var phrase = m_soundIDs[randomIndex];
        if (phrase.Count == 0)
            return;
        soundIndex %= phrase.Count;
        m_cacheSoundID = Mod.Sound.PlayUISound(phrase[soundIndex++], SoundGroupName.MusicalInstrument);
        mTime = Clock.Time;
    }
}
