namespace Zavire.Framework.Kernel;

/// <summary>A long-lived logic control driven by <see cref="MineGameLogicModule"/>: initialised once, updated every frame, disposed at shutdown.</summary>
public interface IControl
{
    /// <summary>The control's own flag; the module updates every control whatever its value.</summary>
    bool ActiveUpdate { get; set; }

    /// <summary>One-time set-up, after the saved-data models exist.</summary>
    void OnInit();

    /// <param name="elapse">Game-time seconds of this frame.</param>
    /// <param name="realElapse">Real-time seconds of this frame.</param>
    void Updata(float elapse, float realElapse);

    void OnDispose();
}
