using Zavire.Framework.UI;
using Zavire.Sdk.Ads;

namespace Zavire.EndToEnd;

/// <summary>The window of the committed template "UI/Test/VideoTestUI": one rewarded-video button of row 900, whose
/// click and result events it keeps.</summary>
internal sealed class VideoTestUI : BaseUI
{
    public List<string> Events { get; } = [];

    public UIVideoBtn? Video { get; private set; }

    protected override void InitializeComponent()
    {
        Video = Get<UIVideoBtn>("BtnVideo");
        Video?.AddVideoBtnEvent(active => Events.Add("click " + active));
        Video?.AddVideoPlayCallBack(success => Events.Add("result " + success));
    }
}
