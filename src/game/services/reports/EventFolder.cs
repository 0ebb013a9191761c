using System.IO;
using System.Text.Json;
using System.Threading;
using KData = VL2.EventLogTracker.KData;

namespace VL2;

/// <summary>A queue of events, one file each, named by time. Trouble with a file costs that event at most.</summary>
internal sealed class EventFolder(string path)
{
    public const int FirstNumber = 100;
    public const int NumberLimit = 999;

    private const string Queued = ".todo";
    private const string SendingMark = "u";

    private static readonly JsonSerializerOptions Format = new() { IncludeFields = true };

    private readonly Lock lockedObj = new();

    public static void Delete(string file) => Attempt(() => File.Delete(file));

    public static void PutBack(string file) => Attempt(() => File.Move(file, file[..^SendingMark.Length]));

    public void Create() => Attempt(() => Directory.CreateDirectory(path));

    /// <summary>Gives the file's name, or null if the event is lost. Any thread may call it.</summary>
    public string? Save(KData data, ulong time, int number)
    {
        const int Numbers = NumberLimit - FirstNumber;
        lock (lockedObj)
        {
            var name = Enumerable.Range(number - FirstNumber, Numbers)
                .Select(offset => $"{time}_{FirstNumber + offset % Numbers}{Queued}")
                .FirstOrDefault(name => !File.Exists(path + name) && !File.Exists(path + name + SendingMark));
            // Written aside first, so that the sender never meets half a file.
            var draft = path + "draft";
            return name is not null && Attempt(() =>
            {
                File.WriteAllBytes(draft, JsonSerializer.SerializeToUtf8Bytes(data, Format));
                File.Move(draft, path + name);
            }) ? name : null;
        }
    }

    /// <summary>Queues again what an earlier run was sending, unless it dates from before the given time.</summary>
    public void Recover(ulong oldestKept)
    {
        foreach (var file in List(Queued + SendingMark))
        {
            if (ulong.TryParse(Path.GetFileName(file).Split('_')[0], out var time) && time >= oldestKept)
                PutBack(file);
            else
                Delete(file);
        }
    }

    /// <summary>Marks the oldest events as being sent. One that cannot be read stays marked, and so expires.</summary>
    public List<(string File, KData Data)> Take(int count)
    {
        var taken = new List<(string, KData)>();
        foreach (var queued in List(Queued).Order(StringComparer.Ordinal).Take(count))
        {
            var file = queued + SendingMark;
            Attempt(() =>
            {
                File.Move(queued, file);
                if (JsonSerializer.Deserialize<KData>(File.ReadAllBytes(file), Format) is { } data)
                    taken.Add((file, data));
            });
        }
        return taken;
    }

    private static bool Attempt(Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    private string[] List(string suffix)
    {
        string[] files = [];
        Attempt(() => files = Directory.GetFiles(path, "*" + suffix));
        return files;
    }
}
