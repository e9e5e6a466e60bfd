using Zavire.Engine;

namespace Zavire.Framework.UI;

/// <summary>The full-screen fade overlay.</summary>
// Incomplete: filled in when the window manager lands; until then nothing is drawn and a fade completes at once.
public sealed class TransitionAnima
{
    private static TransitionAnima? s_instance;

    static TransitionAnima() => StaticResets.Register(() => s_instance = null);

    public static TransitionAnima I => s_instance ??= new TransitionAnima();

    /// <summary>Fades to black, then runs <paramref name="onHidden"/>.</summary>
    public void Hide(Action? onHidden) => onHidden?.Invoke();
}
