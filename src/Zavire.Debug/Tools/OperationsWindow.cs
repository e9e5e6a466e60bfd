using Zavire.Engine.Immediate;

namespace Zavire.Debug.Tools;

/// <summary>A placeholder page telling testers that operations are to come.</summary>
public sealed class OperationsWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        GuiLayout.Label("<b>Operations</b>");
        GuiLayout.BeginVertical(Gui.Skin.Box);
        GuiLayout.Label("<b>敬请期待</b>");
        GuiLayout.EndVertical();
    }
}
