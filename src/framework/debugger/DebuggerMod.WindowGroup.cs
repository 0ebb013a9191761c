/*
 * Arranges debugger pages in a tree addressed by paths such as "Profiler/Memory/Mesh". Each group
 * resolves the first part of a path among its own names and hands the rest to the inner group,
 * which RegisterWindow creates when needed. Ticks, entering and leaving go to the selected page
 * only, while OnExit reaches all of them.
 */
namespace Foundation;

public sealed partial class DebuggerMod
{
    /// <summary>A node of the page tree: pages by name, in the order they came, one of them chosen.</summary>
    public sealed class DebuggerWindowGroup : IDebuggerWindowGroup
    {
        /// <summary>
        /// Runs parallel to _windowNames: the same index gives a page and its name, so both lists
        /// must change together.
        /// </summary>
        private readonly List<IDebuggerWindow> _windows = [];
        private readonly List<string> _windowNames = [];

        public int WindowCount => _windows.Count;

        /// <summary>
        /// Starts at 0, the first page registered, and must not be negative. An index past the end,
        /// as in an empty group, makes SelectedWindow null.
        /// </summary>
        public int SelectedIndex { get; set; }

        public IDebuggerWindow? SelectedWindow => SelectedIndex < _windows.Count ? _windows[SelectedIndex] : null;

        public string[] WindowNames => [.. _windowNames];

        public IDebuggerWindow? GetWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return null;
            // A null split means that the path is a leaf of this group. Otherwise
            // "Information/Input/Touch" gives "Information" and "Input/Touch", and the inner group
            // splits again.
            if (Split(path) is not var (group, rest))
                return Named(path);
            return Named(group) is DebuggerWindowGroup inner ? inner.GetWindow(rest) : null;
        }

        public bool SelectWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return false;
            if (Split(path) is not var (group, rest))
                return Select(path);
            // The name is checked to be a group before it is selected, and each level is selected
            // before the next is searched. Only indices change here; OnEnter and OnLeave are not
            // called.
            return Named(group) is DebuggerWindowGroup inner && Select(group) && inner.SelectWindow(rest);
        }

        public void RegisterWindow(string path, IDebuggerWindow window)
        {
            if (string.IsNullOrEmpty(path))
                return;
            if (Split(path) is not var (group, rest))
            {
                // The first page under a name stays; a later one with the same name is ignored
                // without a message.
                if (Named(path) is null)
                    Append(path, window);
                return;
            }

            switch (Named(group))
            {
                case DebuggerWindowGroup inner:
                    inner.RegisterWindow(rest, window);
                    break;
                case null:
                    var created = new DebuggerWindowGroup();
                    Append(group, created);
                    created.RegisterWindow(rest, window);
                    break;
                // The name already belongs to a page, which cannot hold others, so the new window
                // is not added.
                default:
                    Log.Warning("Debugger window has been registered, can not create debugger window group.");
                    break;
            }
        }

        public void OnInit(params object[] args) { }

        /// <summary>
        /// DebuggerMod calls this from both OnExit and OnDestroy; the emptied lists make the second
        /// call do nothing.
        /// </summary>
        public void OnExit()
        {
            foreach (var window in _windows)
                window.OnExit();
            _windows.Clear();
            _windowNames.Clear();
        }

        public void OnEnter() => SelectedWindow?.OnEnter();

        public void OnLeave() => SelectedWindow?.OnLeave();

        public void OnTick(float elapseSeconds, float realElapseSeconds) =>
            SelectedWindow?.OnTick(elapseSeconds, realElapseSeconds);

        /// <summary>
        /// Empty because DebuggerMod.DrawWindowGroup draws the tabs and descends into inner groups
        /// itself.
        /// </summary>
        public void OnDraw() { }

        // A path whose only '/' is its last character names a leaf, "Other/" among them.
        private static (string Group, string Tail)? Split(string path)
        {
            int slash = path.IndexOf('/');
            return slash < 0 || slash == path.Length - 1 ? null : (path[..slash], path[(slash + 1)..]);
        }

        private IDebuggerWindow? Named(string name)
        {
            int index = _windowNames.IndexOf(name);
            return index < 0 ? null : _windows[index];
        }

        private bool Select(string name)
        {
            int index = _windowNames.IndexOf(name);
            if (index < 0)
                return false;
            SelectedIndex = index;
            return true;
        }

        private void Append(string name, IDebuggerWindow window)
        {
            _windows.Add(window);
            _windowNames.Add(name);
        }
    }
}
