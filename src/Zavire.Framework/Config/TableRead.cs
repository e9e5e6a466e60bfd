using Zavire.Framework.Logging;

namespace Zavire.Framework.Config;

/// <summary>
/// One table's read in three steps, so that its parsing can leave the main thread: the text is taken from the source
/// (main thread), parsed (any thread: it touches only the text), then put into its table (main thread). The lines about
/// a missing source, a missing text or a malformed one are held until the last step, which writes them before the
/// table's own, so the log reads as for a read in one go. Made by <see cref="ConfigRead"/>.
/// </summary>
public abstract class TableRead
{
    private readonly bool _counted;
    private readonly List<string> _held = new();
    private string? _text;

    private protected TableRead(string name, bool counted)
    {
        Name = name;
        _counted = counted;
    }

    /// <summary>The table's asset name: its record class's.</summary>
    public string Name { get; }

    /// <summary>The three steps at once.</summary>
    public void ReadNow()
    {
        TakeText();
        Parse();
        Install();
    }

    internal void TakeText()
    {
        if (_counted)
            ConfigRead.BeginCounted();
        _text = ConfigRead.LoadText(Name, checkSource: true, logMissing: true, _held.Add);
    }

    internal void Parse()
    {
        if (_text is not null)
            ParseText(_text, _held.Add);
        _text = null;
    }

    internal void Install()
    {
        try
        {
            foreach (var line in _held)
                CLog.Error(line);
            _held.Clear();
            Fill();
        }
        finally
        {
            if (_counted)
                ConfigRead.EndCounted();
        }
    }

    private protected abstract void ParseText(string text, Action<string> error);

    private protected abstract void Fill();
}

/// <summary>A keyed table in the object form, counted.</summary>
internal sealed class KeyedTableRead<TKey, T>(Dictionary<TKey, T> dictionary) : TableRead(typeof(T).Name, counted: true)
    where TKey : notnull where T : BaseConfig
{
    private List<T>? _rows;

    private protected override void ParseText(string text, Action<string> error) => _rows = ConfigRead.ParseRows<T>(Name, text, objectForm: true, error);

    private protected override void Fill()
    {
        ConfigRead.FillKeyed(dictionary, _rows);
        _rows = null;
    }
}

/// <summary>A single-record table: one JSON object from the first "{".</summary>
internal sealed class SingleTableRead<T>(Action<T?> install) : TableRead(typeof(T).Name, counted: false) where T : class
{
    private T? _record;

    private protected override void ParseText(string text, Action<string> error)
    {
        var start = text.IndexOf('{', StringComparison.Ordinal);
        _record = start < 0 ? null : ConfigRead.Parse<T>(Name, text[start..], error);
    }

    private protected override void Fill()
    {
        install(_record);
        _record = null;
    }
}
