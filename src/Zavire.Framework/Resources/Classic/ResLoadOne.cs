using Zavire.Engine;
using Zavire.Framework.Resources.Packages;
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
            loader_yoo = NewResLoadHelper.LoadAsset(resName, OnLoadComplete_YO);
        else
            loader = ResLoadHelper.LoadAsset(resName, OnLoadComplete);
    }

    public ResLoadGroup group { get; }

    public string resName { get; }

    public ResLoader? loader { get; }

    /// <summary>The package stack's handle of the load; the classic one is <see cref="loader"/>.</summary>
    public AssetHandle? loader_yoo { get; }

    public bool IsComplete => loader is { isComplete: true } || loader_yoo is { IsDone: true };

    private void OnLoadComplete(ResourcesInfo? info) => group.OnLoadComplete(resName, info);

    private void OnLoadComplete_YO(AssetHandle handle) => group.OnLoadComplete(resName, null);
}
