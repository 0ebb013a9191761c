/*
 * Carries usage events from the game to the collector by way of files, so that they outlive a run.
 * Track builds an event on the main thread and a pool thread saves it through EventFolder; a timer
 * then runs SendOldest, which takes a batch and hands it to EventLogSender. Initialize must come
 * first: until it has set the folder, Track drops what it is given.
 */
using System.IO;
using System.Threading;

namespace VL2;

/// <summary>Keeps usage events in files until a collector has taken them. Without a collector it keeps none.</summary>
public sealed class EventLogTracker : Singleton<EventLogTracker>
{
    public const string EVENT_TIME_PATTERN = "yyyy-MM-dd HH:mm:ss.fff";
    /// <summary>
    /// Needs its closing slash, because EventFolder joins folder and file name by plain
    /// concatenation.
    /// </summary>
    public const string EVENT_FOLDER = "/event/";
    public const int EVENT_EXPIRED_HOURS = 24;
    public const uint EVENT_INTERVAL_TIME = 20000;
    public const int EVENT_BATCH_COUNT = 10;

    private const uint FirstSendDelay = 2000;

    /// <summary>One event. The fields before its time are filled as it is sent.</summary>
    public sealed class KData
    {
        /// <summary>
        /// EventFolder stores these fields by name, so a renamed one reads back empty from files
        /// already queued.
        /// </summary>
        public string? platform, osVer, model, appVer, userId, afId, advId, deviceId, language;
        public int sandbox;
        public string? eventTime, main, section, action, value, options;

        public override string ToString() => $"{eventTime},{main} {section} {action} {value} {options}";
    }

    /// <summary>
    /// Stays null without a collector, and that alone turns Track off.
    /// </summary>
    private EventFolder? _saveFolder;

    /// <summary>
    /// In milliseconds, as the subtraction in Initialize requires; it also begins each file's name.
    /// </summary>
    private static ulong Now => TimeTools.ChangeUnixTime(Clock.Now);

    public void Initialize()
    {
        var device = Device.Facts;
        Log.Debug($"""
            systemInfo:{device.Model} "{device.Name}", {device.DeviceType}, {device.OperatingSystem}
            processor: {device.ProcessorCount} x {device.ProcessorType}, memory: {device.MemoryMB} MB
            graphics: {device.GraphicsName}, {device.GraphicsKind}, {device.GraphicsMemoryMB} MB
            """);
        if (EventLogSender.Endpoint is null)
            return;
        var path = App.DataFolder + EVENT_FOLDER;
        _saveFolder = new EventFolder(path);
        // The events of the very first run wait for the second.
        if (!Directory.Exists(path))
        {
            _saveFolder.Create();
            return;
        }
        // Must run before the timer starts, or it would queue again events that this run is still
        // sending. The limit is 24 hours, or 86,400,000 ms, before now, and applies to files
        // marked as being sent, not to those still waiting.
        _saveFolder.Recover(Now - (ulong)TimeSpan.FromHours(EVENT_EXPIRED_HOURS).TotalMilliseconds);
        TimerHeap.AddTimer(FirstSendDelay, EVENT_INTERVAL_TIME, SendOldest, _saveFolder);
    }

    public void Track(string main, string section, string action, string? value, params string[]? options)
    {
        if (_saveFolder is not { } folder)
            return;
        var data = new KData
        {
            eventTime = TimeTools.DateTimeToString(Clock.Now, EVENT_TIME_PATTERN),
            main = main,
            section = section,
            action = action,
            value = value,
            options = options is { Length: > 0 } ? string.Join(' ', options).Trim() : null,
        };
        // The clock, the dice and the log belong to the main thread.
        var (world, time, number) = (World.Current, Now, Rng.Range(EventFolder.FirstNumber, EventFolder.NumberLimit));
        // Keeps the disk work off the main thread; the closure uses only values read beforehand,
        // and posts its log line back.
        ThreadPool.QueueUserWorkItem(_ =>
        {
            if (folder.Save(data, time, number) is { } name)
                world.Post(() => Log.Debug($"EventLog->file:{name}, data:{data}"));
        });
    }

    private static void SendOldest(EventFolder folder)
    {
        // Take has already renamed these files, so the next tick cannot pick up an event still on
        // its way.
        foreach (var (file, data) in folder.Take(EVENT_BATCH_COUNT))
        {
            var request = ObjectPool<EventLogSender.EventLogRequest>.Instance.Get();
            request.kData = data;
            request.succesHandler = _ => EventFolder.Delete(file);
            request.errorHandler = _ => EventFolder.PutBack(file);
            EventLogSender.Instacne.Send(request);
        }
    }
}
