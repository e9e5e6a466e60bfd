using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Effects;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Timers;
using Zavire.Game.Common;
using Zavire.Game.Features.Guides;

namespace Zavire.Game.Board;

/// <summary>The completion sequence: effect, glow, cap drop and squash, then the cup is reported complete.</summary>
public sealed partial class NewCupItem
{
    /// <summary>The completion effect's instance shown under the cup; -1 when none.</summary>
    public int ComEffectId => _effectId;

    /// <summary>The countdown that drops the cap; -1 when none runs.</summary>
    public int ComTimerId => _timerId;

    public bool IsLightShown => _light.SceneObject.IsActiveSelf;

    public bool IsCapShown => _cap.SceneObject.IsActiveSelf;

    /// <summary>Effect, glow, then the cap drops once the effect has played; during the prop guide the cap drops at once.</summary>
    public void PlayComAnim()
    {
        CLog.Log("PlayComAnim!!!");
        if (PropUseGuideUICtrl.isGuideAniming)
        {
            StopComTimer();
            ShowCap(true);
            return;
        }
        var effects = SingleClass<EffectDefine>.Instance;
        if (_effectId == -1 && GameFrameEntry.HaveModule<EffectModule>() is { initialized: true })
        {
            // At the cup's bottom edge (half the cup below its centre), rising, whatever the pivot.
            var bottom = new Vector3(0f, -_rect.Pivot.Y * _rect.Rect.Height, 0f);
            var shown = effects.ShowEffect(EffectDefine.CupComEffect, bottom, new Vector3(-90f, 0f, 0f), _rect);
            _effectId = shown == EffectModule.NoEffect ? -1 : shown;
        }
        var t = effects.GetEffectTime(_effectId);
        PlayGlow(t);
        if (_timerId == -1)
            StartComTimer(t);
        GameSounds.Instance.Play(AudioDefine.cupComplete);
        UtilityHelper.PlayVibrative(100, 0);
    }

    private void PlayGlow(float duration)
    {
        _capTween?.Kill(true);
        _capTween = null;
        var light = _light.GetComponent<Image>()!;
        light.SetAlpha(0f);
        _light.SceneObject.SetActive(true);
        _lightFrame.SceneObject.SetActive(true);
        _capTween = light.TweenFade(BoardArt.CupLightAlpha, duration).SetEase(Ease.Linear).WhenCompleted(HideLights);
    }

    private void HideLights()
    {
        _light.GetComponent<Image>()!.SetAlpha(0f);
        _light.SceneObject.SetActive(false);
        _lightFrame.SceneObject.SetActive(false);
    }

    // The time module counts the effect's length; a host without it (or an effect of no length) drops the cap at once.
    private void StartComTimer(float seconds)
    {
        var ms = (int)(seconds * 1000f);
        if (ms <= 0 || GameFrameEntry.HaveModule<TimeModule>() is not { initialized: true } time)
        {
            ShowCap(true);
            return;
        }
        _timerId = time.SetCountDownByMillisecond(ms, _ =>
        {
            _timerId = -1;
            ShowCap(true);
        }, null);
    }

    private void StopComTimer()
    {
        if (_timerId != -1)
            GameFrameEntry.HaveModule<TimeModule>()?.RemoveTime(_timerId);
        _timerId = -1;
    }

    /// <summary>Drops the cap (then a short squash reports the cup complete to the board) or removes it with the glow and the effect.</summary>
    public void ShowCap(bool show)
    {
        // Killed without completing: a completed drop would report the cup complete again.
        _capTween?.Kill();
        _capTween = null;
        if (!show)
        {
            if (_effectId != -1)
                SingleClass<EffectDefine>.Instance.CloseEffect(_effectId);
            _effectId = -1;
            StopComTimer();
            HideLights();
        }
        var board = SingleClass<CupCtrl>.Instance;
        _cap.AnchoredPosition = new Vector2(0f, board.curCapUpPosY);
        _cap.SceneObject.SetActive(show);
        if (!show)
            return;
        HideLights();
        var cap = _cap;
        var y = board.curCapUpPosY;
        _capTween = Tweens.To(() => y, v => { y = v; cap.AnchoredPosition = new Vector2(0f, v); }, board.curCapPosY, board.CapDownT)
            .SetEase(Ease.Linear)
            .WhenCompleted(PlaySquash);
    }

    private void PlaySquash()
    {
        _capTween = null;
        _squash?.Kill(true);
        var sequence = Tweens.Sequence();
        foreach (var scale in s_squash)
            sequence.Append(ScaleY(scale, 0.06f));
        sequence.WhenCompleted(OnComAnimOver);
        _squash = sequence;
    }

    private static readonly float[] s_squash = [0.96f, 1.02f, 1f];

    private Tween ScaleY(float to, float duration)
    {
        var rect = _rect;
        return Tweens.To(() => rect.LocalScale.Y, v => rect.LocalScale = rect.LocalScale with { Y = v }, to, duration).SetEase(Ease.Linear);
    }

    private void OnComAnimOver()
    {
        _squash = null;
        var board = SingleClass<CupCtrl>.Instance;
        var cup = _data is null ? null : board.GetCupItemCtrlByIndex(_data.index);
        if (cup is not null)
            cup.isCheckComing = false;
        if (PropUseGuideUICtrl.isGuideAniming || _data is null)
            return;
        board.RemoveComingCup(_data.index);
        if (board.comCupComingIndexs.Count == 0)
            board.CheckLevelCom();
    }
}
