namespace Foundation;

/// <summary>When the debugger shows: in development builds only, always, or never.</summary>
public enum DebuggerActiveWindowType
{
    Auto = 0,
    Close = 1,
    Open = 2,
}
