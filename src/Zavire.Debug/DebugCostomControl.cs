using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;
using Zavire.Framework.Kernel;

namespace Zavire.Debug;

/// <summary>
/// The console's GM page: one shared input field and one big button per function the game adds; a button calls its
/// function with the input text. The first addition builds and registers the page under "GM"; "ExitGame" drops it.
/// At most one per process. Main thread only.
/// </summary>
public sealed class DebugCostomControl : ScrollableDebuggerWindowBase
{
    public const string PagePath = "GM";

    private static DebugCostomControl? s_instance;
    private static bool s_exists;
    private static string s_input = "1";
    private static List<DebugCostomControlData>? s_functions;
    private static Dictionary<Action<string>, DebugCostomControlData>? s_byCallback;

    private Vector2 m_ScrollPosition = Vector2.Zero;
    private (GuiStyle Source, GuiStyle Big)? m_ButtonStyle;

    static DebugCostomControl() => StaticResets.Register(() =>
    {
        s_instance = null;
        s_exists = false;
        s_input = "1";
        s_functions = null;
        s_byCallback = null;
    });

    /// <summary>The functions in the order added; empty while there is no page.</summary>
    public static IReadOnlyList<DebugCostomControlData> Functions => s_functions ?? [];

    /// <summary>The text handed to a function when its button is pressed.</summary>
    public static string InputText
    {
        get => s_input;
        set => s_input = value ?? "";
    }

    public static DebugCostomControl? Page => s_instance;

    public static void AddFunction(string name, Action<string> callback)
    {
        if (DebuggerSystem.I is not { } frame)
            return;
        if (!s_exists)
        {
            s_functions = new List<DebugCostomControlData>();
            s_byCallback = new Dictionary<Action<string>, DebugCostomControlData>();
            s_instance = new DebugCostomControl();
            MsgDispatcher.AddEventListener(GlobalEventType.ExitGame, OnExitGame);
            frame.RegisterDebuggerWindow(PagePath, s_instance);
            s_exists = true;
        }
        if (s_byCallback!.ContainsKey(callback))
        {
            EngineLog.Error("当前已经注册过 " + callback.Method.Name);
            return;
        }
        var data = new DebugCostomControlData(name, callback);
        s_functions!.Add(data);
        s_byCallback[callback] = data;
    }

    public static void SetFunName(Action<string> callback, string name)
    {
        if (s_byCallback is not null && s_byCallback.TryGetValue(callback, out var data))
            data.functionName = name;
    }

    /// <summary>Runs the first function named <paramref name="name"/> with <paramref name="input"/>, as its button would; false when there is none.</summary>
    public static bool Invoke(string name, string input)
    {
        foreach (var data in Functions)
        {
            if (data.functionName != name)
                continue;
            data.functionCallBack?.Invoke(input);
            return true;
        }
        return false;
    }

    private static void OnExitGame(object?[]? args)
    {
        if (s_functions is null)
            return;
        s_exists = false;
        s_functions.Clear();
        s_byCallback!.Clear();
        MsgDispatcher.RemoveEventListener(GlobalEventType.ExitGame, OnExitGame);
        DebuggerSystem.I?.UnregisterDebuggerWindow(PagePath);
        s_instance = null;
    }

    protected override void OnDrawScrollableWindow()
    {
        if (!s_exists)
            return;
        if (Functions.Count == 0)
        {
            GuiLayout.Space((EngineHost.Current?.Screen.Height ?? 0) / 2);
            GuiLayout.Label("没有注册任何测试功能");
            return;
        }
        GuiLayout.Label("输入对应的数值 多数据用空格分开");
        s_input = GuiLayout.TextField(s_input);
        GuiLayout.Label("选择测试功能");
        m_ScrollPosition = GuiLayout.BeginScrollView(m_ScrollPosition);
        var style = ButtonStyle();
        // The console window may be narrower than a button: the button shrinks to it and its text wraps.
        var width = Math.Min(1000f, Math.Max(100f, (DebuggerSystem.I?.ShownWindowRect.Width ?? 1000f) - 40f));
        // A copy: a function may add or rename others while it runs.
        foreach (var data in Functions.ToArray())
        {
            if (GuiLayout.Button(data.functionName, style, GuiLayoutOption.Width(width), GuiLayoutOption.Height(100)))
                data.functionCallBack?.Invoke(s_input);
            GuiLayout.Space(5);
        }
        GuiLayout.EndScrollView();
    }

    // The big buttons get a style of their own, so the console's other buttons keep their size.
    private GuiStyle ButtonStyle()
    {
        var source = Gui.Skin.Button;
        if (m_ButtonStyle is not { } cached || cached.Source != source)
            m_ButtonStyle = cached = (source, new GuiStyle(source) { FontSize = 35, WordWrap = true });
        return cached.Big;
    }
}
