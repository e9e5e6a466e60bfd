using System.Globalization;
using System.Text;
using Zavire.Engine;

namespace Zavire.Debug.LogView;

// Storing, folding, filtering, the memory cap and the log file.
public sealed partial class ReporterWindow
{
    private const float Mb = 1024f * 1024f;

    private readonly Dictionary<string, Dictionary<string, Log>> _logsDic = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> _cachedString = new(StringComparer.Ordinal);

    /// <summary>Stores one line on the main thread: counts, folds and shows it when it passes the filters.</summary>
    public void StoreLog(string condition, string stacktrace, _LogType type)
    {
        float interned = 0;
        condition = Intern(condition ?? "", ref interned);
        stacktrace = Intern(stacktrace ?? "", ref interned);
        RecordSample();
        var log = new Log { logType = type, condition = condition, stacktrace = stacktrace, sampleId = samples.Count - 1 };
        logsMemUsage += (interned + log.GetMemoryUsage()) / Mb;
        if (TotalMemUsage > maxSize)
        {
            ResetLogs();
            EngineLog.Info("Memory Usage Reach" + maxSize.ToString(CultureInfo.InvariantCulture) + " mb So It is Cleared");
            return;
        }
        var group = GroupOf(type);
        if (!_logsDic.TryGetValue(condition, out var byStack))
            _logsDic[condition] = byStack = new Dictionary<string, Log>(StringComparer.Ordinal);
        var isNew = !byStack.TryGetValue(stacktrace, out var first);
        if (isNew)
        {
            collapsedLogs.Add(log);
            byStack[stacktrace] = log;
            _ = group switch
            {
                Group.Log => numOfCollapsedLogs++,
                Group.Warning => numOfCollapsedLogsWarning++,
                _ => numOfCollapsedLogsError++,
            };
        }
        else
        {
            first!.count++;
        }
        _ = group switch
        {
            Group.Log => numOfLogs++,
            Group.Warning => numOfLogsWarning++,
            _ => numOfLogsError++,
        };
        logs.Add(log);
        if ((collapse && !isNew) || !Passes(log))
            return;
        currentLog.Add(log);
        // A list scrolled to its end follows new entries.
        RefreshFirstVisibleRow();
        if (startIndex >= currentLog.Count - RowsInView())
            scrollPosition.Y += size.Y;
    }

    public void RecordSample()
    {
        // Lines are stored every frame, also while another page is shown and the update does not run.
        NoteActiveScene();
        samples.Add(new Sample
        {
            time = RealTime(),
            loadedScene = SceneIndex(EngineHost.Current?.Scenes.ActiveScene),
            memory = gcTotalMemory,
            fps = fps,
            fpsText = fpsText,
            scenes = scenes,
        });
        graphMemUsage = samples.Count * Sample.MemSize / Mb;
    }

    /// <summary>Empties entries and samples together, so every entry's sample exists; the interned texts stay.</summary>
    public void ResetLogs()
    {
        logs.Clear();
        collapsedLogs.Clear();
        currentLog.Clear();
        _logsDic.Clear();
        samples.Clear();
        selectedLog = null;
        logsMemUsage = graphMemUsage = 0;
        numOfLogs = numOfLogsWarning = numOfLogsError = 0;
        numOfCollapsedLogs = numOfCollapsedLogsWarning = numOfCollapsedLogsError = 0;
        GC.Collect();
    }

    /// <summary>After a change of the fold or a filter: the shown list again, scrolled to the selection.</summary>
    public void RebuildVisibleLogs()
    {
        currentLog.Clear();
        foreach (var log in collapse ? collapsedLogs : logs)
        {
            if (Passes(log))
                currentLog.Add(log);
        }
        if (selectedLog is null)
            return;
        var i = currentLog.IndexOf(selectedLog);
        if (i < 0 && _logsDic.TryGetValue(selectedLog.condition, out var byStack) && byStack.TryGetValue(selectedLog.stacktrace, out var first))
            i = currentLog.IndexOf(first);
        if (i >= 0)
            scrollPosition.Y = size.Y * i;
    }

    public void RefreshFirstVisibleRow() => startIndex = Math.Clamp((int)(scrollPosition.Y / size.Y), 0, currentLog.Count);

    /// <summary>Writes every stored entry to "logs.txt" in the data folder, UTF-8 without a byte-order mark.</summary>
    public string? WriteLogFile()
    {
        if (EngineHost.Current is not { } host)
            return null;
        var path = host.Paths.PersistentDataPath + "/logs.txt";
        EngineLog.Info("Saving logs to " + path);
        try
        {
            File.Delete(path);
            var text = new StringBuilder();
            foreach (var log in logs)
                text.Append(log.logType).Append('\n').Append(log.condition).Append('\n').Append(log.stacktrace).Append('\n');
            File.WriteAllText(path, text.ToString(), new UTF8Encoding(false));
            return path;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error("Saving logs to " + path + " failed: " + ex.Message);
            return null;
        }
    }

    /// <summary>Fills the scene name of the active scene's build index, once, so that samples can show it.</summary>
    private void NoteActiveScene()
    {
        var active = EngineHost.Current?.Scenes.ActiveScene;
        var index = SceneIndex(active);
        if (active is null || index == Sample.NoBuildIndex)
            return;
        while (scenes.Count <= index)
            scenes.Add("");
        if (scenes[index].Length == 0)
            scenes[index] = active.Name;
    }

    // A sample keeps the index in a byte; an index past its range is shown as no index rather than as another scene's.
    private static byte SceneIndex(Scene? scene) =>
        scene is { BuildIndex: >= 0 and < Sample.NoBuildIndex } ? (byte)scene.BuildIndex : Sample.NoBuildIndex;

    private bool Passes(Log log)
    {
        var on = GroupOf(log.logType) switch
        {
            Group.Log => showLog,
            Group.Warning => showWarning,
            _ => showError,
        };
        return on && (filterText.Length == 0 || log.condition.Contains(filterText, StringComparison.OrdinalIgnoreCase));
    }

    private string Intern(string text, ref float bytes)
    {
        if (_cachedString.TryGetValue(text, out var held))
            return held;
        _cachedString[text] = text;
        bytes += 2 * text.Length + 8;
        return text;
    }
}
