using Zavire.Framework.Logging;
using Zavire.Framework.Settings;

namespace Zavire.Framework.Resources.Classic;

/// <summary>One member of a <see cref="ResLoadGroup"/>: its load starts when it is made.</summary>
public sealed class ResLoadOne
{
    public ResLoadOne(ResLoadGroup group, string resName)
    {
        this.group = group;
        this.resName = resName;
        if (AppSetting.UseNewRes)
            // Incomplete: the package stack's handle is asked here once its load facade lands; until then nothing loads.
            CLog.Error("ResLoadGroup: 新资源加载尚未接入，未加载[" + resName + "]");
        else
            loader = ResLoadHelper.LoadAsset(resName, OnLoadComplete);
    }

    public ResLoadGroup group { get; }

    public string resName { get; }

    public ResLoader? loader { get; }

    public bool IsComplete => loader is { isComplete: true };

    private void OnLoadComplete(ResourcesInfo? info) => group.OnLoadComplete(resName, info);
}
