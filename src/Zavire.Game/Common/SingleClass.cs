using Zavire.Engine;

namespace Zavire.Game.Common;

/// <summary>The lazily made process-wide instance of a plain class; every such instance is dropped at the game's exit (<see cref="GameExit"/>).</summary>
public class SingleClass<T> where T : class, new()
{
    private static T? s_instance;

    // One handler per type, reused, so repeated drops do not pile up copies on the exit action.
    private static readonly Action s_drop = static () => s_instance = null;

    static SingleClass() => StaticResets.Register(() => s_instance = null);

    public static T Instance
    {
        get
        {
            if (s_instance is null)
            {
                s_instance = new T();
                GameExit.Actions -= s_drop;
                GameExit.Actions += s_drop;
            }
            return s_instance;
        }
    }
}
