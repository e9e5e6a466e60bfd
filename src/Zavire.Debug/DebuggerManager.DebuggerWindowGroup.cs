/*
 * Holds one level of the console's page tree and passes calls down to its children. Path methods
 * split off the first segment, look it up here and hand the rest to the child group, so each level
 * resolves only its own names. Enter, leave and update calls go to the selected child alone, which
 * makes the chain of selected groups the active path. Adding or removing an entry rebuilds the
 * name array that the toolbar drawing reads.
 */
using Zavire.Framework.Kernel;

namespace Zavire.Debug;

public sealed partial class DebuggerManager
{
    /// <summary>A group of the tree: children in registration order, names unique (ordinal).</summary>
    public sealed class DebuggerWindowGroup : IDebuggerWindowGroup
    {
        private readonly List<KeyValuePair<string, IDebuggerWindow>> _windows = new();
        private string[] _names = [];

        public int DebuggerWindowCount => _windows.Count;

        public int SelectedIndex { get; set; }

        /// <summary>
        /// The setter of SelectedIndex does no range check, so an index outside the list gives null
        /// here, as does an empty group.
        /// </summary>
        public IDebuggerWindow? SelectedWindow =>
            SelectedIndex >= 0 && SelectedIndex < _windows.Count ? _windows[SelectedIndex].Value : null;

        public string[] GetDebuggerWindowNames() => _names;

        public IDebuggerWindow? GetDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return null;
            var (head, rest) = Split(path);
            if (rest is null)
                return Find(head);
            // A page in the middle of a path cannot have children, so the lookup ends in null
            // there.
            return Find(head) is DebuggerWindowGroup group ? group.GetDebuggerWindow(rest) : null;
        }

        public void RegisterDebuggerWindow(string path, IDebuggerWindow debuggerWindow)
        {
            if (string.IsNullOrEmpty(path))
                throw new GameFrameworkException("Path is invalid.");
            var (head, rest) = Split(path);
            if (rest is null)
            {
                // Pages and groups share one set of names, so a page cannot take the name of an
                // existing group either.
                if (Find(head) is not null)
                    throw new GameFrameworkException("Debugger window has been registered.");
                _windows.Add(new(head, debuggerWindow));
                RefreshNames();
                return;
            }
            var child = Find(head);
            if (child is null)
            {
                // Missing groups are made on the way down: registering "A/B" in an empty tree adds
                // group A here and then page B inside it.
                child = new DebuggerWindowGroup();
                _windows.Add(new(head, child));
                RefreshNames();
            }
            // Reached when the segment already names a plain page: with a page at "A", registering
            // "A/B" throws.
            if (child is not DebuggerWindowGroup group)
                throw new GameFrameworkException("Debugger window has been registered, can not create debugger window group.");
            group.RegisterDebuggerWindow(rest, debuggerWindow);
        }

        public bool UnregisterDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return false;
            var (head, rest) = Split(path);
            // Only the entry at the end of the path is removed; a group left empty by this stays
            // in its parent.
            if (rest is not null)
                return Find(head) is DebuggerWindowGroup group && group.UnregisterDebuggerWindow(rest);
            var index = IndexOf(head);
            if (index < 0)
                return false;
            var window = _windows[index].Value;
            // The entry leaves the list before its Shutdown runs, so a lookup made from there no
            // longer finds it. Removing a group shuts down its whole subtree.
            _windows.RemoveAt(index);
            window.Shutdown();
            RefreshNames();
            return true;
        }

        public bool SelectDebuggerWindow(string path)
        {
            if (string.IsNullOrEmpty(path))
                return false;
            var (head, rest) = Split(path);
            var index = IndexOf(head);
            if (index < 0)
                return false;
            if (rest is null)
            {
                SelectedIndex = index;
                return true;
            }
            if (_windows[index].Value is not DebuggerWindowGroup group)
                return false;
            // Each level on the path stores its own index: for "A/B" with B second in A, this
            // level points at A and A's index becomes 1.
            SelectedIndex = index;
            return group.SelectDebuggerWindow(rest);
        }

        public void Initialize(params object[] args)
        {
        }

        public void Shutdown()
        {
            // Unlike updates, this reaches unselected children as well, and nested groups pass it
            // on to their own.
            foreach (var (_, window) in _windows)
                window.Shutdown();
            _windows.Clear();
        }

        public void OnEnter() => SelectedWindow?.OnEnter();

        public void OnLeave() => SelectedWindow?.OnLeave();

        public void OnUpdate(float elapseSeconds, float realElapseSeconds) => SelectedWindow?.OnUpdate(elapseSeconds, realElapseSeconds);

        public void OnDraw()
        {
        }

        // A '/' at the very end belongs to the leaf name.
        private static (string Head, string? Tail) Split(string path)
        {
            // "A/B/C" gives ("A", "B/C"), "A" gives ("A", null) and "A/" gives ("A/", null). A
            // non-null tail is therefore never empty, and the recursive calls always get a usable
            // path.
            var i = path.IndexOf('/', StringComparison.Ordinal);
            return i < 0 || i == path.Length - 1 ? (path, null) : (path[..i], path[(i + 1)..]);
        }

        private int IndexOf(string name) => _windows.FindIndex(w => string.Equals(w.Key, name, StringComparison.Ordinal));

        /// <summary>
        /// IndexOf returns -1 for an unknown name, which fails the pattern and gives null.
        /// </summary>
        private IDebuggerWindow? Find(string name) => IndexOf(name) is var i and >= 0 ? _windows[i].Value : null;

        /// <summary>
        /// Makes a new array each time, so one handed out earlier keeps the old names.
        /// </summary>
        private void RefreshNames() => _names = _windows.Select(w => w.Key).ToArray();
    }
}
