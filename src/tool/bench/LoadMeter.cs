using System.Globalization;
using System.Threading;

namespace Veloria.Tool;

/// <summary>
/// Follows how busy the machine is while a part of the benchmark runs: the mean of the one-minute load average, sampled
/// each second. Other work on a shared machine moves every figure, so each is shown beside the load it ran under.
/// </summary>
internal sealed class LoadMeter : IDisposable
{
    private const string LoadFile = "/proc/loadavg";
    private static readonly TimeSpan Interval = TimeSpan.FromSeconds(1);

    private readonly List<double> _samples = [];
    private readonly Timer _timer;

    public LoadMeter()
    {
        Sample();
        _timer = new Timer(_ => Sample(), null, Interval, Interval);
    }

    /// <summary>Null where the system does not tell its load.</summary>
    public double? Mean
    {
        get
        {
            lock (_samples)
                return _samples.Count == 0 ? null : Math.Round(_samples.Average(), 1);
        }
    }

    public void Dispose()
    {
        _timer.Dispose();
        Sample();
    }

    /// <summary>The first of the file's numbers is the load averaged over the last minute.</summary>
    private void Sample()
    {
        if (!File.Exists(LoadFile))
            return;
        string first = File.ReadAllText(LoadFile).Split(' ')[0];
        if (!double.TryParse(first, CultureInfo.InvariantCulture, out double load))
            return;
        lock (_samples)
            _samples.Add(load);
    }
}
