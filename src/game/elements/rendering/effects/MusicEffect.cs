namespace VL2;

/// <summary>Makes materials pulse with one band of the sound that a source plays.</summary>
public sealed class MusicEffect : Component
{
    private const int BinCount = 64;

    /// <summary>The band: its first bin, and the one after its last.</summary>
    public int m_sampleOffset = 5, m_sampleRate = 10;

    public bool m_isScale;
    public float m_scaleRate = 1, m_emissionRate = 20, m_blendRate = 20;
    public List<Material> m_materialList = [];
    public SoundSource? m_anudio;

    private readonly float[] m_sample = new float[BinCount];

    protected override void OnFrame()
    {
        if (!m_anudio.Exists())
            return;
        m_anudio.GetSpectrum(m_sample);
        var level = 0f;
        for (var bin = Math.Max(m_sampleOffset, 0); bin < Math.Min(m_sampleRate, BinCount); bin++)
            level += m_sample[bin] / (m_sampleRate - m_sampleOffset);
        foreach (var material in m_materialList)
        {
            if (m_isScale)
                material.SetFloat("_Scale", level * m_scaleRate + 1);
            material.SetFloat("_Emission", level * m_emissionRate);
            material.SetFloat("_Blend", level * m_blendRate);
        }
    }
}
