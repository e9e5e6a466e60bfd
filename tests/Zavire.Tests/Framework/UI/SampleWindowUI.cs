using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Tests.Framework.UI;

/// <summary>The window of the committed test template "UI/Test/SampleWindowUI": a title and a close button bound in code.</summary>
internal sealed class SampleWindowUI : BaseUI
{
    public Text? Title { get; private set; }

    protected override void InitializeComponent()
    {
        Title = Get<Text>("Title");
        Get_Image("Panel");
        if (Get<Button>("BtnClose") is { } close)
            UIExtension.AddClick(close, CloseSelf);
    }
}

/// <summary>Looks up an outlet its template does not have.</summary>
internal sealed class BrokenWindowUI : BaseUI
{
    protected override void Awake() => Get("Missing");
}
