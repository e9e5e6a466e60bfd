using System.Globalization;
using System.Numerics;
using Zavire.Engine;
using Zavire.Engine.Immediate;

namespace Zavire.Debug;

// The GUI pass: the icon or the full window, scaled by the window scale.
public sealed partial class DebuggerSystem
{
    private static readonly GuiContent s_fullTitle = "<b>游戏日志系统</b>";
    private static readonly GuiContent s_iconTitle = "<b>帧率</b>";
    private const string CloseEntry = "<b>关闭</b>";

    private readonly Dictionary<string, GuiContent> m_EntryNames = new(StringComparer.Ordinal);
    private GuiRect m_DragRect = new(0, 0, float.MaxValue, 30);
    private GuiRect m_IconButtonRect;
    private bool m_FirstSelection = true;
    private GuiContent m_IconText = "";
    private (bool Red, float Fps)? m_IconKey;
    private GuiContent m_StampContent = "";
    private Action<int>? m_DrawFull;
    private Action<int>? m_DrawIcon;

    /// <summary>The full window as the last pass drew it: its stored rectangle brought inside the screen.</summary>
    public GuiRect ShownWindowRect { get; private set; }

    /// <summary>Where the icon's button lies inside the icon window, from the last draw.</summary>
    public GuiRect IconButtonRect => m_IconButtonRect;

    private void OnGui()
    {
        if (!ActiveWindow)
            return;
        var (skin, matrix) = (Gui.Skin, Gui.Matrix);
        if (m_Skin is not null)
            Gui.Skin = m_Skin;
        var scale = WindowScale;
        Gui.Matrix = Matrix3x2.CreateScale(scale, scale);
        var room = new Vector2(SceneObject.Host.Screen.Width, SceneObject.Host.Screen.Height) / scale;
        // The delegates are kept: an icon frame allocates nothing of its own while its text stays.
        if (ShowFullWindow)
        {
            ShownWindowRect = Inside(WindowRect, room);
            WindowRect = Moved(WindowRect, ShownWindowRect, Gui.Window(0, ShownWindowRect, m_DrawFull ??= DrawFullWindow, s_fullTitle));
        }
        else
        {
            var shown = Inside(IconRect, room);
            IconRect = Moved(IconRect, shown, Gui.Window(0, shown, m_DrawIcon ??= DrawIconWindow, s_iconTitle));
        }
        Gui.Matrix = matrix;
        Gui.Skin = skin;
    }

    // A window is drawn whole inside the room however it was stored; the stored rectangle changes only by a drag.
    private static GuiRect Inside(GuiRect stored, Vector2 room)
    {
        if (room.X <= 0 || room.Y <= 0)
            return stored;
        var (width, height) = (Math.Min(stored.Width, room.X), Math.Min(stored.Height, room.Y));
        return new GuiRect(Math.Clamp(stored.X, 0, room.X - width), Math.Clamp(stored.Y, 0, room.Y - height), width, height);
    }

    private static GuiRect Moved(GuiRect stored, GuiRect shown, GuiRect returned) => returned == shown ? stored : returned;

    private void DrawFullWindow(int windowId)
    {
        m_DragRect = m_DragRect with { Height = 50 };
        Gui.DragWindow(m_DragRect);
        DrawWindowGroup(m_DebuggerManager!.DebuggerWindowRoot);
    }

    private void DrawWindowGroup(IDebuggerWindowGroup group)
    {
        GuiLayout.Space(10);
        var names = group.GetDebuggerWindowNames();
        var isRoot = group == m_DebuggerManager!.DebuggerWindowRoot;
        var entries = new GuiContent[names.Length + (isRoot ? 1 : 0)];
        for (var i = 0; i < names.Length; i++)
            entries[i] = Entry(names[i]);
        if (isRoot)
            entries[^1] = CloseEntry;
        // Never wider than the window's inside, so a long row of entries shares the width rather than running off.
        var padding = Gui.Skin.Window.Padding;
        var width = ShownWindowRect.Width - padding.Horizontal;
        var chosen = GuiLayout.Toolbar(group.SelectedIndex, entries, Gui.Skin.FindStyle("toolbar") ?? Gui.Skin.Button, GuiLayoutOption.Height(ElementHeight), GuiLayoutOption.MaxWidth(width));
        if (chosen >= group.DebuggerWindowCount)
        {
            ShowFullWindow = false;
            return;
        }
        if (group.SelectedWindow is null)
            return;
        if (chosen != group.SelectedIndex || m_FirstSelection)
        {
            group.SelectedWindow.OnLeave();
            group.SelectedIndex = chosen;
            group.SelectedWindow?.OnEnter();
            m_FirstSelection = false;
        }
        var selected = group.SelectedWindow;
        if (selected is IDebuggerWindowGroup child)
            DrawWindowGroup(child);
        selected?.OnDraw();
    }

    private GuiContent Entry(string name)
    {
        if (!m_EntryNames.TryGetValue(name, out var content))
            m_EntryNames[name] = content = "<b>" + name + "</b>";
        return content;
    }

    private void DrawIconWindow(int windowId)
    {
        var (w, h) = (IconRect.Width, IconRect.Height);
        m_DragRect = m_DragRect with { Height = h * 0.3f };
        Gui.DragWindow(m_DragRect);
        if (m_StampContent.Text != (m_BuildStamp ?? ""))
            m_StampContent = m_BuildStamp ?? "";
        GuiLayout.Label(m_StampContent);
        GuiLayout.Space(5);
        m_IconButtonRect = new GuiRect(h * 0.1f, h * 0.4f, w * 0.8f, h * 0.55f);
        if (Gui.Button(m_IconButtonRect, IconText()))
            ShowFullWindow = true;
    }

    /// <summary>The icon's text, rebuilt only when its colour or rate changes.</summary>
    public GuiContent IconText()
    {
        var key = (Red: ConsoleWindow.numOfLogsError >= 1, Fps: m_FpsCounter.CurrentFps);
        if (m_IconKey != key)
        {
            m_IconKey = key;
            var colour = key.Red ? "ff0000ff" : "ffffffff";
            m_IconText = string.Concat("<color=#", colour, "><b>FPS: ", key.Fps.ToString("F2", CultureInfo.InvariantCulture), "</b></color>");
        }
        return m_IconText;
    }
}
