using System.Globalization;

namespace Zavire.Debug.LogView;

// The viewer's entries and snapshots.
public sealed partial class ReporterWindow
{
    /// <summary>An entry's type, valued as the engine's log types; Error, Assert and Exception form the error group.</summary>
    public enum _LogType
    {
        Error = 0,
        Assert = 1,
        Warning = 2,
        Log = 3,
        Exception = 4,
    }

    /// <summary>The window's views; only Logs has content.</summary>
    public enum ReportView
    {
        None = 0,
        Logs = 1,
        Info = 2,
        Snapshot = 3,
        GameCustom = 4,
    }

    /// <summary>One stored message; the first entry of a (condition, stack) pair counts the pair's occurrences.</summary>
    public sealed class Log
    {
        public int count = 1;
        public _LogType logType;
        public string condition = "";
        public string stacktrace = "";
        public int sampleId;

        private int _countShown = -1;
        private string _countText = "";

        /// <summary>Accounting size in bytes.</summary>
        public float GetMemoryUsage() => 12 + 2 * (condition.Length + stacktrace.Length);

        /// <summary>The count as drawn, written again only when it changes.</summary>
        internal string CountText()
        {
            if (_countShown != count)
                (_countShown, _countText) = (count, count.ToString(CultureInfo.InvariantCulture));
            return _countText;
        }
    }

    /// <summary>A snapshot taken when an entry is stored.</summary>
    public sealed class Sample
    {
        public const int MemSize = 13;

        /// <summary>The scene index of a scene without a build index.</summary>
        public const byte NoBuildIndex = 255;

        public float time;
        public byte loadedScene;
        public float memory;
        public float fps;
        public string fpsText = "";

        /// <summary>The viewer's scene names by build index, read when the sample is drawn.</summary>
        internal IReadOnlyList<string>? scenes;

        private string? _timeText;
        private string? _shortTimeText;
        private string? _memoryText;
        private string? _memoryLabel;

        public string GetSceneName() =>
            loadedScene == NoBuildIndex ? "AssetBundleScene" : scenes is not null && loadedScene < scenes.Count ? scenes[loadedScene] : "";

        // A sample never changes: its texts are written once, when first drawn.
        internal string TimeText => _timeText ??= time.ToString("0.000", CultureInfo.InvariantCulture);

        internal string ShortTimeText => _shortTimeText ??= time.ToString("0.0", CultureInfo.InvariantCulture);

        internal string MemoryText => _memoryText ??= memory.ToString("0.000", CultureInfo.InvariantCulture);

        internal string MemoryLabel => _memoryLabel ??= MemoryText + " mb";
    }

    private static _LogType TypeOf(Zavire.Engine.LogLevel level) => level switch
    {
        Zavire.Engine.LogLevel.Warning => _LogType.Warning,
        Zavire.Engine.LogLevel.Error => _LogType.Error,
        Zavire.Engine.LogLevel.Exception => _LogType.Exception,
        Zavire.Engine.LogLevel.Assert => _LogType.Assert,
        _ => _LogType.Log,
    };

    private enum Group
    {
        Log,
        Warning,
        Error,
    }

    private static Group GroupOf(_LogType type) => type switch
    {
        _LogType.Log => Group.Log,
        _LogType.Warning => Group.Warning,
        _ => Group.Error,
    };
}
