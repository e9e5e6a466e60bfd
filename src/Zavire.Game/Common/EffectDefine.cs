using System.Numerics;
using Zavire.Engine;
using Zavire.Framework.Effects;
using Zavire.Framework.Kernel;

namespace Zavire.Game.Common;

/// <summary>The game's effect ids and thin show, close and duration calls into the effect module. Shared through <see cref="SingleClass{T}"/>.</summary>
public sealed class EffectDefine
{
    public const int CupComEffect = 1001;
    public const int GlowEffect = 1002;
    public const int GameSettleUIEffect = 1004;
    public const int HomeUI_plantEffect = 2001;
    public const int TopStartEffect = 2002;
    public const int LogoBuffEffect = 2003;
    public const int HomeUIStartBtnEff = 2004;
    public const int LevelSUI_plantEffect = 2005;
    public const int plantEffect_L = 2006;
    public const int plantEffect_R = 2007;

    /// <summary>The two plant decorations the home, level-select, in-level and skin screens show.</summary>
    public static readonly IReadOnlyList<int> plantEffect = [plantEffect_L, plantEffect_R];

    /// <summary>The reference screen the decorations were placed on.</summary>
    public const float RefWidth = 1080f, RefHeight = 1920f;

    public const float initScaleRatioW = 1f / RefWidth;
    public const float initScaleRatioH = 1f / RefHeight;

    /// <summary>Shows the effect under <paramref name="parent"/> with the module's default sorting; answers the instance id (<see cref="EffectModule.NoEffect"/> when none was made).</summary>
    public int ShowEffect(int effectId, Vector3 localPosition, Vector3 rotation, Transform? parent) =>
        GameFrameEntry.GetModule<EffectModule>().Show(effectId, localPosition, rotation, parent, -1, -1);

    public void CloseEffect(int instanceId) => GameFrameEntry.HaveModule<EffectModule>()?.Close(instanceId);

    /// <summary>The instance's configured seconds; 0 for -1 (none) without asking the module.</summary>
    public float GetEffectTime(int instanceId)
    {
        if (instanceId == -1)
            return 0f;
        return (float)(GameFrameEntry.HaveModule<EffectModule>()?.GetEffectDuration(instanceId) ?? 0d);
    }
}
