using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.EndToEnd;

/// <summary>The window of the committed template "UI/Test/SampleWindowUI": its close button closes it.</summary>
internal sealed class SampleWindowUI : BaseUI
{
    protected override void InitializeComponent()
    {
        if (Get<Button>("BtnClose") is { } close)
            UIExtension.AddClick(close, CloseSelf);
    }
}
