using Zavire.Engine;

namespace Zavire.Framework.Localization;

/// <summary>Diagnostic component: writes each frame whether its language set includes English.</summary>
public sealed class LocalLangLibrary : Component
{
    public LocalELangLibrary localLibrary = LocalELangLibrary.ZH_CN;

    protected override void Update() =>
        EngineLog.Info("包含英文语言库：" + localLibrary.HasFlag(LocalELangLibrary.EN));
}
