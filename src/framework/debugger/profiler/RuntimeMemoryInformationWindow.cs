/*
 * Measures the loaded objects of kind T when the user presses a button, and draws the result until
 * the next press. TakeSample fills the list and the totals in one go: it collects, sorts with
 * SampleComparer, then marks neighbours that are alike. Apart from the button, drawing only reads
 * these fields, so the figures age until a new sample is taken.
 */
using System.Globalization;

namespace Foundation;

/// <summary>A snapshot, on demand, of every loaded object of a kind with its size, largest first.</summary>
public sealed class RuntimeMemoryInformationWindow<T> : ScrollableDebuggerWindowBase where T : EngineObject
{
    /// <summary>
    /// Limits the rows drawn, not the sample: with 1000 objects the totals cover all 1000, while
    /// the 300 largest are listed.
    /// </summary>
    private const int ShowSampleCount = 300;

    /// <summary>
    /// A static field of a generic class exists once for each T, so each kind has its own name
    /// here.
    /// </summary>
    private static readonly string KindName = typeof(T).Name;

    private readonly List<Sample> _samples = [];
    /// <summary>
    /// MinValue means that no sample has been taken yet. An empty list could not tell this, because
    /// a sample may rightly find nothing.
    /// </summary>
    private DateTime _sampleTime = DateTime.MinValue;
    private long _sampleSize;
    private long _duplicateSampleSize;
    private int _duplicateSimpleCount;

    public IReadOnlyList<Sample> Samples => _samples;

    public long SampleSize => _sampleSize;

    public long DuplicateSampleSize => _duplicateSampleSize;

    public int DuplicateSampleCount => _duplicateSimpleCount;

    public void TakeSample()
    {
        (_sampleTime, _sampleSize, _duplicateSampleSize, _duplicateSimpleCount) = (Clock.Now, 0, 0, 0);
        _samples.Clear();
        foreach (var target in LoadedObjects.FindAll<T>())
        {
            long size = LoadedObjects.SizeOf(target);
            _sampleSize += size;
            _samples.Add(new Sample(target.Name, target.GetType().Name, size));
        }

        // Must come before the scan below, which compares only neighbours. Size, type and name all
        // take part in the order, so equal samples end up side by side.
        _samples.Sort(SampleComparer);
        for (int i = 1; i < _samples.Count; i++)
        {
            Sample previous = _samples[i - 1], sample = _samples[i];
            if (sample.Name != previous.Name || sample.Type != previous.Type || sample.Size != previous.Size)
                continue;
            // The first of a run of equals stays unmarked and only the later ones count: three
            // alike of 2048 bytes give a duplicate count of 2 and a duplicate size of 4096.
            sample.Highlight = true;
            _duplicateSampleSize += sample.Size;
            _duplicateSimpleCount++;
        }
    }

    /// <summary>
    /// The first arm that fits wins, so each needs only its upper bound: 1023 gives "1023 Bytes"
    /// and 1536 gives "1.50 KB". The 1024L makes the last bound a long, as 1024 to the fourth power
    /// does not fit an int.
    /// </summary>
    public static string GetSizeString(long size) => size switch
    {
        < 1024 => $"{size} Bytes",
        < 1024 * 1024 => string.Format(CultureInfo.InvariantCulture, "{0:F2} KB", size / 1024f),
        < 1024 * 1024 * 1024 => string.Format(CultureInfo.InvariantCulture, "{0:F2} MB", size / 1024f / 1024f),
        < 1024L * 1024 * 1024 * 1024 => string.Format(CultureInfo.InvariantCulture, "{0:F2} GB", size / 1024f / 1024f / 1024f),
        _ => string.Format(CultureInfo.InvariantCulture, "{0:F2} TB", size / 1024f / 1024f / 1024f / 1024f),
    };

    /// <summary>Larger first; then by type and name, byte by byte.</summary>
    public static int SampleComparer(Sample a, Sample b)
    {
        int order = b.Size.CompareTo(a.Size);
        if (order == 0)
            order = string.CompareOrdinal(a.Type, b.Type);
        return order != 0 ? order : string.CompareOrdinal(a.Name, b.Name);
    }

    protected override void OnDrawScrollableWindow()
    {
        Gui.Label($"<b>{KindName} Runtime Memory Information</b>");
        Gui.BeginBox();
        if (Gui.Button($"Take Sample for {KindName}", height: 30))
            TakeSample();
        // A press just above has already set the time, so the new sample is drawn in this same
        // pass.
        if (_sampleTime <= DateTime.MinValue)
        {
            Gui.Label($"<b>Please take sample for {KindName} first.</b>");
            Gui.EndBox();
            return;
        }

        // Both formats share one argument list; the shorter one leaves items 4 and 5 unused, which
        // string.Format allows.
        Gui.Label(string.Format(CultureInfo.InvariantCulture, _duplicateSimpleCount > 0
                ? "<b>{0} {1}s ({2}) obtained at {3:yyyy-MM-dd HH:mm:ss}, while {4} {1}s ({5}) might be duplicated.</b>"
                : "<b>{0} {1}s ({2}) obtained at {3:yyyy-MM-dd HH:mm:ss}.</b>",
            _samples.Count, KindName, GetSizeString(_sampleSize), _sampleTime, _duplicateSimpleCount,
            GetSizeString(_duplicateSampleSize)));
        if (_samples.Count > 0)
        {
            Gui.BeginHorizontal();
            Gui.Label($"<b>{KindName} Name</b>");
            Gui.Label("<b>Type</b>", 240);
            Gui.Label("<b>Size</b>", 80);
            Gui.EndHorizontal();
        }

        foreach (var sample in _samples.Take(ShowSampleCount))
        {
            Gui.BeginHorizontal();
            Gui.Label(Marked(sample.Name, sample));
            Gui.Label(Marked(sample.Type, sample), 240);
            Gui.Label(Marked(GetSizeString(sample.Size), sample), 80);
            Gui.EndHorizontal();
        }

        Gui.EndBox();

        static string Marked(string text, Sample sample) => sample.Highlight ? $"<color=yellow>{text}</color>" : text;
    }

    /// <summary>One object of the snapshot.</summary>
    public sealed class Sample(string name, string type, long size)
    {
        public string Name { get; } = name;

        public string Type { get; } = type;

        public long Size { get; } = size;

        public bool Highlight { get; set; }
    }
}
