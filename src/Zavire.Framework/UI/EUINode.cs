namespace Zavire.Framework.UI;

/// <summary>The layer a window lives on; each value's name is the name of its node under the UI root, drawn in this order.</summary>
public enum EUINode
{
    UIMain = 0,
    UIWindow = 1,
    UIPopup = 2,
    UITip = 3,
    UIAlert = 4,
    UIStory = 5,
    UIMessage = 6,
}
