using Zavire.Engine;
using Zavire.Framework.Logging;

namespace Zavire.Framework.Storage;

/// <summary>
/// Save points between the focus-loss and quit saves, so that a crash, a kill or a power cut loses little play: the
/// settlement of a level writes at once, a change of coins, props or skins is written by the frame pump at most once a
/// second. Each write takes the preferences and the models whose text changed, every file atomically. Main thread.
/// </summary>
public static class SavePoint
{
    /// <summary>Seconds of play from one batched write to the next.</summary>
    public const double Interval = 1;

    private static bool s_active;
    private static bool s_pending;
    private static double s_lastWrite = double.NegativeInfinity;

    static SavePoint() => StaticResets.Register(() =>
    {
        s_active = false;
        s_pending = false;
        s_lastWrite = double.NegativeInfinity;
    });

    /// <summary>Whether changes are written; set once the data models hold the player's data, so defaults are never saved over it.</summary>
    public static bool Active
    {
        get => s_active;
        set
        {
            foreach (var _ in ActivateInSteps(value))
            {
            }
        }
    }

    /// <summary>
    /// Sets <see cref="Active"/> as it is enumerated, with a break halfway through taking the models as written, where a
    /// routine can let a frame pass; nothing happens until it is enumerated.
    /// </summary>
    public static IEnumerable<int> ActivateInSteps(bool value)
    {
        s_active = value;
        s_pending = false;
        if (!value)
            yield break;
        foreach (var step in DataManagerPool.Instance.RememberAsWrittenInHalves())
            yield return step;
    }

    /// <summary>Whether a change waits for the frame pump.</summary>
    public static bool IsPending => s_pending;

    /// <summary>Progress changed: written within a second.</summary>
    public static void Request()
    {
        if (s_active)
            s_pending = true;
    }

    /// <summary>Progress a player must never lose changed (a level's settlement was credited): written now, or as soon as the store opens.</summary>
    public static void Now(string what)
    {
        if (!s_active)
            return;
        Write(Time.UnscaledSeconds);
        CLog.Log("Save point: " + what);
    }

    /// <summary>The frame pump's turn: a waiting change is written once <see cref="Interval"/> has passed since the last write.</summary>
    public static void Update(double now)
    {
        if (s_pending && now - s_lastWrite >= Interval)
            Write(now);
    }

    /// <summary>Everything was just saved (focus loss, quit): nothing waits.</summary>
    public static void Saved(double now)
    {
        s_pending = false;
        s_lastWrite = now;
    }

    private static void Write(double now)
    {
        // While a login runs nothing may be written: the change waits for the store to open again.
        if (DataManagerPool.dataStoreDisabled)
        {
            s_pending = true;
            return;
        }
        Saved(now);
        UserDataPrefs.OnSave();
        DataManagerPool.Instance.SaveChanged();
    }
}
