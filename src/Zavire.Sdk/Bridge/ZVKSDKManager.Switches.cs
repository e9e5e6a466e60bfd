using Zavire.Engine;
using Zavire.Framework.UI;
using Zavire.Sdk.Ads;

namespace Zavire.Sdk.Bridge;

// The feature switches: cached states, bound buttons and their click actions, and the rewarded-video buttons' state.
public sealed partial class ZVKSDKManager
{
    /// <summary>The cached state of a switch, computed on first use or when <paramref name="IsRefresh"/>. Never cleared.</summary>
    public bool GetSDKOpenFunctionState(SDKOpenFunction function, bool IsRefresh)
    {
        if (!IsRefresh && dicFunctionState.TryGetValue(function, out var state))
            return state;
        state = SDKOpenFunctionTable.GetState(function);
        dicFunctionState[function] = state;
        return state;
    }

    /// <summary>
    /// Binds buttons to a switch: each gets the switch's click action when one is registered, and is shown exactly while
    /// the switch is open. Destroyed buttons are dropped. <paramref name="Args"/> is not used.
    /// </summary>
    public void BindFunctionBtn(SDKOpenFunction function, IEnumerable<Button> buttons, object? Args = null)
    {
        if (!dicFunctionBtns.TryGetValue(function, out var list))
            dicFunctionBtns[function] = list = new List<Button>();
        foreach (var button in buttons)
        {
            // Bound as every screen button is, so the press is announced (and clicks) like any other.
            if (dicFunctionAction.TryGetValue(function, out var action))
                UIExtension.AddClick(button, action);
            list.Add(button);
            button.SceneObject.SetActive(GetSDKOpenFunctionState(function, false));
        }
        CheckNull(list);
    }

    /// <summary>Shows the bound buttons of a switch exactly while it is open.</summary>
    public void ReshsdkFunctionBtnState(SDKOpenFunction function)
    {
        if (!dicFunctionBtns.TryGetValue(function, out var list))
            return;
        CheckNull(list);
        var open = GetSDKOpenFunctionState(function, false);
        foreach (var button in list)
            button.SceneObject.SetActive(open);
    }

    /// <summary>Called by each rewarded-video button when it starts.</summary>
    public void CheckVideoIsReady()
    {
        if (GetSDKOpenFunctionState(SDKOpenFunction.AdsVideo, false))
            ChangeVideoBtnState(AdsManager.isVideoReady());
    }

    /// <summary>While rewarded videos are offered: caches the "video ready" state and sets every bound video button to
    /// Active when ready, else ActiveNotClick.</summary>
    public void ChangeVideoBtnState(bool IsReady)
    {
        if (!GetSDKOpenFunctionState(SDKOpenFunction.AdsVideo, false))
            return;
        dicFunctionState[SDKOpenFunction.VideoIsReady] = IsReady;
        if (!dicFunctionBtns.TryGetValue(SDKOpenFunction.AdsVideo, out var list))
            return;
        CheckNull(list);
        var state = IsReady ? BtnState.Active : BtnState.ActiveNotClick;
        foreach (var button in list)
            button.GetComponent<IZVKVideoBtn>()?.SetButtonState(state);
    }

    /// <summary>The buttons bound to a switch, for diagnostics.</summary>
    public IReadOnlyList<Button> BoundButtons(SDKOpenFunction function) =>
        dicFunctionBtns.TryGetValue(function, out var list) ? list : [];

    private static void CheckNull(List<Button> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].IsAlive() || list[i].SceneObject.IsDestroyed)
                list.RemoveAt(i);
        }
    }
}
