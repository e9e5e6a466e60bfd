namespace Zavire.Engine;

/// <summary>
/// The rendering quality levels the window backend honours: each level sets vertical sync and texture filtering.
/// The backend listens to <see cref="Changed"/>; a level chosen stays until another is chosen.
/// </summary>
public sealed class QualitySettings
{
    private static readonly QualityLevel[] s_levels =
    [
        new("Fast", VSyncCount: 0, LinearFiltering: false),
        new("Simple", VSyncCount: 1, LinearFiltering: false),
        new("Good", VSyncCount: 1, LinearFiltering: true),
    ];

    private QualitySettings()
    {
        Names = s_levels.Select(l => l.Name).ToArray();
    }

    /// <summary>Raised with the new level and whether its expensive changes apply at once.</summary>
    public event Action<QualityLevel, bool>? Changed;

    public static QualitySettings For(EngineHost host) => host.Services.GetOrAdd(() => new QualitySettings());

    public IReadOnlyList<string> Names { get; }

    /// <summary>The level in use; the best one at start.</summary>
    public int Current { get; private set; } = s_levels.Length - 1;

    public QualityLevel CurrentLevel => s_levels[Current];

    /// <summary>Switches to the level at index (clamped to the list); the same level again changes nothing.</summary>
    public void SetLevel(int index, bool applyExpensiveChanges)
    {
        index = Math.Clamp(index, 0, s_levels.Length - 1);
        if (index == Current)
            return;
        Current = index;
        Changed?.Invoke(s_levels[index], applyExpensiveChanges);
    }
}
