namespace Foundation;

/// <summary>A page of the debugger.</summary>
public interface IDebuggerWindow
{
    void OnInit(params object[] args);

    void OnExit();

    void OnEnter();

    void OnLeave();

    /// <param name="elapseSeconds">The frame's time, scaled by the game speed.</param>
    /// <param name="realElapseSeconds">The frame's time, unscaled.</param>
    void OnTick(float elapseSeconds, float realElapseSeconds);

    void OnDraw();
}

/// <summary>A node of the debugger's page tree, itself a page of its parent.</summary>
public interface IDebuggerWindowGroup : IDebuggerWindow
{
    int WindowCount { get; }

    int SelectedIndex { get; set; }

    IDebuggerWindow? SelectedWindow { get; }

    string[] WindowNames { get; }

    /// <summary>The page at a path of names joined by '/', or null.</summary>
    IDebuggerWindow? GetWindow(string path);

    void RegisterWindow(string path, IDebuggerWindow window);
}
