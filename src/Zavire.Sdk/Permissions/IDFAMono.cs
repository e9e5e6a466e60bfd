using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Sdk.Permissions;

/// <summary>
/// The reward entry on a screen: the open button while tracking is not allowed, the receive button once it is, and
/// the received tip afterwards. Checked once a second, so that allowing tracking in the system grants the reward.
/// </summary>
public sealed class IDFAMono : Component
{
    public Button? btnOpenIDFA;

    public Button? btnReceiveAward;

    public SceneObject? objReceiveTips;

    /// <summary>Set by the game, which grants the reward here.</summary>
    public Action? ReceiveAwardCallBack;

    private IdfaRewardState startState;
    private double nextCheckTime;

    protected override void Start()
    {
        startState = IDFAHelper.RefreshIDFAState();
        nextCheckTime = Time.Seconds;
        if (btnOpenIDFA is not null)
            UIExtension.AddClick(btnOpenIDFA, OnOpenIDFAClick);
        if (btnReceiveAward is not null)
            UIExtension.AddClick(btnReceiveAward, OnReceiveAwardClick);
        RefreshBtnShow();
    }

    protected override void Update()
    {
        if (IDFAHelper.State == IdfaRewardState.ReceiveAward || Time.Seconds <= nextCheckTime)
            return;
        nextCheckTime += 1;
        IDFAHelper.RefreshIDFAState();
        if (startState == IdfaRewardState.NoOpenIDFA && IDFAHelper.State == IdfaRewardState.NoReceiveAward)
        {
            IDFAHelper.MarkIDFAOpened();
            OnReceiveAwardClick();
        }
    }

    public void RefreshBtnShow()
    {
        var state = IDFAHelper.State;
        btnOpenIDFA?.SceneObject.SetActive(state == IdfaRewardState.NoOpenIDFA);
        btnReceiveAward?.SceneObject.SetActive(state == IdfaRewardState.NoReceiveAward);
        objReceiveTips?.SetActive(state == IdfaRewardState.ReceiveAward);
    }

    public void OnOpenIDFAClick() => IDFAHelper.ClickOpenIDFABtn();

    public void OnReceiveAwardClick()
    {
        IDFAHelper.ReceiveIDFAAward();
        RefreshBtnShow();
        ReceiveAwardCallBack?.Invoke();
    }
}
