/*
 * Keeps the latest log messages in a linked list and draws them as a debugger page. OnInit
 * subscribes to the log hub and restores the toggles from the settings, and OnExit undoes the
 * subscription. Messages are appended as they arrive, while OnDraw recounts them, lets the user
 * change the toggles and pick a line, and shows the stack of that line. OnTick writes changed
 * toggles back to the settings. DebuggerMod also reads the counts and colours for its icon while
 * the window is closed.
 */
namespace Foundation;

/// <summary>The debugger's log: the latest lines, coloured by level, filtered, with the stack of a chosen one.</summary>
public sealed class ConsoleWindow : IDebuggerWindow
{
    private const string LockScrollKey = "Debugger.Console.LockScroll";
    private const string InfoFilterKey = "Debugger.Console.InfoFilter";
    private const string WarningFilterKey = "Debugger.Console.WarningFilter";
    private const string ErrorFilterKey = "Debugger.Console.ErrorFilter";
    private const string ExceptionFilterKey = "Debugger.Console.ExceptionFilter";

    private static readonly ByteColor White = new(255, 255, 255, 255);

    // A linked list, so that dropping the oldest line at the limit costs as little as adding one.
    private readonly LinkedList<LogNode> _logs = [];
    /// <summary>
    /// Holds the list node rather than the LogNode: records compare by value, so two equal messages
    /// could not be told apart, while list nodes compare by reference.
    /// </summary>
    private LinkedListNode<LogNode>? _selectedNode;
    private Vector2 _logScrollPosition;
    private Vector2 _stackScrollPosition;
    private bool _errorFilter = true;
    /// <summary>
    /// The toggle values as last read from or written to the settings; Save compares against them
    /// to write only on a change.
    /// </summary>
    private bool _lastLockScroll, _lastInfoFilter = true, _lastWarningFilter = true;
    private bool _lastErrorFilter = true, _lastExceptionFilter = true;
    private LogHub? _hub;

    public int InfoCount { get; private set; }

    public int WarningCount { get; private set; }

    public int ErrorCount { get; private set; }

    public int ExceptionCount { get; private set; }

    public bool LockScroll { get; set; }

    public bool InfoFilter { get; private set; } = true;

    public bool WarningFilter { get; private set; } = true;

    public bool ErrorFilter => _errorFilter;

    public bool ExceptionFilter { get; private set; } = true;

    /// <summary>
    /// Applied when a message arrives, so lowering it trims the list only at the next message.
    /// DebuggerMod sets it from its ConsoleInfo after OnInit.
    /// </summary>
    public int MaxLine { get; set; } = 300;

    public string DateTimeFormat { get; set; } = "[HH:mm:ss.fff] ";

    public ByteColor InfoColor { get; set; } = White;

    public ByteColor WarningColor { get; set; } = new(255, 235, 4, 255);

    public ByteColor ErrorColor { get; set; } = new(255, 0, 0, 255);

    public ByteColor ExceptionColor { get; set; } = new(178, 51, 51, 255);

    /// <summary>The lines kept, oldest first.</summary>
    public IReadOnlyCollection<LogNode> Logs => _logs;

    public LogNode? SelectedNode => _selectedNode?.Value;

    public void OnInit(params object[] args)
    {
        // The hub hands over lines from other threads at the start of a frame, on the main thread.
        _hub = World.Current.Log;
        _hub.Received += OnLogMessageReceived;
        var setting = Mod.Setting;
        // Both copies get the stored value, so the first OnTick finds no difference and writes
        // nothing back.
        _lastLockScroll = LockScroll = setting.GetBool(LockScrollKey, false);
        _lastInfoFilter = InfoFilter = setting.GetBool(InfoFilterKey, true);
        _lastWarningFilter = WarningFilter = setting.GetBool(WarningFilterKey, true);
        _lastErrorFilter = _errorFilter = setting.GetBool(ErrorFilterKey, true);
        _lastExceptionFilter = ExceptionFilter = setting.GetBool(ExceptionFilterKey, true);
    }

    public void OnExit()
    {
        // Unsubscribes from the very hub that OnInit stored, whatever World.Current is by now.
        // With _hub null, a repeated call or one without OnInit does nothing.
        _hub?.Received -= OnLogMessageReceived;
        _hub = null;
        Clear();
    }

    public void OnEnter() { }

    public void OnLeave() { }

    /// <summary>
    /// DebuggerMod passes ticks down only while its window is open, and a group only to its
    /// selected page, so toggles are saved while this page shows.
    /// </summary>
    public void OnTick(float elapseSeconds, float realElapseSeconds)
    {
        Profiler.BeginSample("DebuggerMod.DebuggerWindowGroup.ConsoleWindow.OnTick");
        Save(LockScroll, ref _lastLockScroll, LockScrollKey);
        Save(InfoFilter, ref _lastInfoFilter, InfoFilterKey);
        Save(WarningFilter, ref _lastWarningFilter, WarningFilterKey);
        Save(_errorFilter, ref _lastErrorFilter, ErrorFilterKey);
        Save(ExceptionFilter, ref _lastExceptionFilter, ExceptionFilterKey);
        Profiler.EndSample();
    }

    public void OnDraw()
    {
        // Counted before the toggles are drawn, because their labels show the numbers.
        RefreshCount();
        Gui.BeginHorizontal();
        if (Gui.Button("Clear All", 100))
            Clear();
        LockScroll = Gui.Toggle(LockScroll, "Lock Scroll", 90);
        Gui.FlexibleSpace();
        InfoFilter = Gui.Toggle(InfoFilter, $"Info ({InfoCount})", 90);
        WarningFilter = Gui.Toggle(WarningFilter, $"Warning ({WarningCount})", 100);
        _errorFilter = Gui.Toggle(_errorFilter, $"Error ({ErrorCount})", 80);
        ExceptionFilter = Gui.Toggle(ExceptionFilter, $"Exception ({ExceptionCount})", 120);
        Gui.EndHorizontal();

        Gui.BeginBox();
        // Overrides wherever the user scrolled with the largest offset on each pass, so the view
        // keeps asking for the end of the list, where new lines are added.
        if (LockScroll)
            _logScrollPosition.Y = float.MaxValue;
        _logScrollPosition = Gui.BeginScrollView(_logScrollPosition);
        // Becomes true only if a line drawn in this pass is on. Otherwise the selection is dropped
        // after the loop, which covers a chosen line that was switched off, hidden by its filter,
        // removed at the limit or cleared.
        bool selected = false;
        for (var node = _logs.First; node is not null; node = node.Next)
        {
            if (!Shown(node.Value.LogType))
                continue;
            if (!Gui.LineToggle(_selectedNode == node, GetLogString(node.Value)))
                continue;
            selected = true;
            // A newly chosen line starts with its stack scrolled to the top; a line that merely
            // stays chosen keeps its scroll position.
            if (_selectedNode != node)
                (_selectedNode, _stackScrollPosition) = (node, Vector2.Zero);
        }

        if (!selected)
            _selectedNode = null;
        Gui.EndScrollView();
        Gui.EndBox();

        Gui.BeginBox();
        _stackScrollPosition = Gui.BeginScrollView(_stackScrollPosition, 100);
        // Read after the loop, so a line picked in this pass shows its stack in the same pass.
        if (_selectedNode?.Value is { } chosen)
        {
            var color = GetLogStringColor(chosen.LogType);
            Gui.BeginHorizontal();
            Gui.Label($"<color=#{color.R:x2}{color.G:x2}{color.B:x2}{color.A:x2}><b>{chosen.LogMessage}</b></color>");
            if (Gui.Button("COPY", 60, 30))
                Device.CopyToClipboard($"{chosen.LogMessage}\n\n{chosen.StackTrack}");
            Gui.EndHorizontal();
            Gui.Label(chosen.StackTrack);
        }

        Gui.EndScrollView();
        Gui.EndBox();
    }

    /// <summary>
    /// Counts from zero each time, so lines dropped at the limit or cleared need no bookkeeping.
    /// Lines hidden by a filter still count. The debugger's icon calls this too, to choose its
    /// colour.
    /// </summary>
    public void RefreshCount()
    {
        (InfoCount, WarningCount, ErrorCount, ExceptionCount) = (0, 0, 0, 0);
        foreach (var node in _logs)
        {
            switch (node.LogType)
            {
                case LogKind.Error: ErrorCount++; break;
                case LogKind.Warning: WarningCount++; break;
                case LogKind.Info: InfoCount++; break;
                case LogKind.Exception: ExceptionCount++; break;
            }
        }
    }

    public ByteColor GetLogStringColor(LogKind logType) => logType switch
    {
        LogKind.Error => ErrorColor,
        LogKind.Warning => WarningColor,
        LogKind.Info => InfoColor,
        LogKind.Exception => ExceptionColor,
        _ => White,
    };

    /// <summary>A line as it shows: the time stamp and message, in the level's colour.</summary>
    public string GetLogString(LogNode logNode)
    {
        // Two hex digits for each channel keep the tag at eight digits: the default warning colour
        // 255, 235, 4, 255 becomes ffeb04ff, with 4 padded to 04.
        var color = GetLogStringColor(logNode.LogType);
        return string.Format(
            System.Globalization.CultureInfo.InvariantCulture, "<color=#{0:x2}{1:x2}{2:x2}{3:x2}>{4}{5}</color>",
            color.R, color.G, color.B, color.A, logNode.LogTime.ToString(DateTimeFormat), logNode.LogMessage);
    }

    private void OnLogMessageReceived(LogEntry entry)
    {
        // Assertions are stored as errors, so they share the error count, colour and filter.
        var level = entry.Kind == LogKind.Assertion ? LogKind.Error : entry.Kind;
        _logs.AddLast(new LogNode(Clock.Now, level, entry.Message, entry.StackTrace));
        // At a limit of 300, the 301st line pushes out the oldest. A loop is needed because
        // MaxLine may have been lowered by more than one since the last message.
        while (_logs.Count > MaxLine)
            _logs.RemoveFirst();
    }

    private bool Shown(LogKind level) => level switch
    {
        LogKind.Info => InfoFilter,
        LogKind.Warning => WarningFilter,
        LogKind.Error => _errorFilter,
        LogKind.Exception => ExceptionFilter,
        _ => true,
    };

    /// <summary>
    /// Leaves _selectedNode alone; the next drawing loop finds no line that is on and resets it.
    /// </summary>
    private void Clear() => _logs.Clear();

    /// <summary>
    /// The ref parameter updates the caller's own field, so one change leads to one write and not
    /// to one on every tick.
    /// </summary>
    private static void Save(bool value, ref bool lastWritten, string key)
    {
        if (value == lastWritten)
            return;
        lastWritten = value;
        Mod.Setting.SetBool(key, value);
    }

    /// <summary>One captured message.</summary>
    public sealed record LogNode(DateTime LogTime, LogKind LogType, string LogMessage, string StackTrack);
}
