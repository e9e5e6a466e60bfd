using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Framework.Logging;
using Zavire.Framework.Resources;

namespace Zavire.Game.Start;

/// <summary>
/// Watches the start-up chain: names a step that has not ended after <see cref="StepLimitSeconds"/> in one error line
/// (the chain waits on), and reports a version module that has failed, which never completes.
/// </summary>
internal sealed class StartWatch
{
    public const double StepLimitSeconds = 10;

    private string? _step;
    private double _since;
    private bool _named;
    private bool _failureReported;

    public void Begin(string step)
    {
        _step = step;
        _since = Time.RealtimeSinceStartup;
        _named = false;
    }

    public void End() => _step = null;

    /// <summary>Why the start-up cannot go on, once, or null.</summary>
    public string? Check()
    {
        if (_step is null)
            return null;
        if (!_failureReported && GameFrameEntry.HaveModule<VersionMondule>()?.FailReason is { } reason)
        {
            _failureReported = true;
            _step = null;
            return reason;
        }
        if (!_named && Time.RealtimeSinceStartup - _since > StepLimitSeconds)
        {
            _named = true;
            CLog.Error($"启动步骤未完成：{_step}（已等待 {StepLimitSeconds:0} 秒）");
        }
        return null;
    }
}
