using System.Runtime.CompilerServices;

namespace Zavire.Game.Solver;

/// <summary>
/// The nodes of a hint search's current path, one per depth, in flat arrays: each node's sources in order, the
/// targets of the source it is trying in order, and where the node stands in its moves. Kept from one search to the
/// next and grown only when a path goes deeper than any before, so a search allocates nothing per node.
/// </summary>
internal sealed class SortArithmeticPath
{
    private const int FirstDepths = 64;

    private int _depths;

    public int Cups { get; private set; }

    /// <summary>Per depth, the sources worth a move check in source order (<see cref="Cups"/> entries a depth).</summary>
    public int[] Sources { get; private set; } = [];

    /// <summary>Per depth, the count of <see cref="Sources"/>.</summary>
    public int[] SourceCount { get; private set; } = [];

    /// <summary>Per depth and source position, the cups (bit = cup index) the source may pour into; up to 64 cups.</summary>
    public ulong[] Candidates { get; private set; } = [];

    /// <summary>Per depth, the cups the current source may pour into, in target order.</summary>
    public int[] Targets { get; private set; } = [];

    /// <summary>Per depth and cup, its target weight at the node.</summary>
    public int[] TargetWeights { get; private set; } = [];

    /// <summary>Per depth, the count of <see cref="Targets"/>.</summary>
    public int[] TargetCount { get; private set; } = [];

    /// <summary>Per depth, the source position being tried.</summary>
    public int[] Source { get; private set; } = [];

    /// <summary>Per depth, the target position of the move made; -1 before the first.</summary>
    public int[] Target { get; private set; } = [];

    /// <summary>Per depth, the balls the move made carried.</summary>
    public int[] Moved { get; private set; } = [];

    /// <summary>Shapes the path for boards of <paramref name="cups"/> cups.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Reset(int cups)
    {
        if (cups * _depths > Sources.Length || _depths == 0)
            Resize(cups, Math.Max(_depths, FirstDepths));
        Cups = cups;
    }

    /// <summary>Makes room for a node at <paramref name="depth"/> and places it before its first move.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Enter(int depth)
    {
        if (depth >= _depths)
            Resize(Cups, _depths * 2);
        Source[depth] = 0;
        Target[depth] = -1;
        Moved[depth] = 0;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Resize(int cups, int depths)
    {
        var keep = Cups == cups ? Math.Min(_depths, depths) : 0;
        Sources = Grown(Sources, cups * depths, cups * keep);
        Targets = Grown(Targets, cups * depths, cups * keep);
        TargetWeights = Grown(TargetWeights, cups * depths, cups * keep);
        SourceCount = Grown(SourceCount, depths, keep);
        Candidates = Grown(Candidates, cups * depths, cups * keep);
        TargetCount = Grown(TargetCount, depths, keep);
        Source = Grown(Source, depths, keep);
        Target = Grown(Target, depths, keep);
        Moved = Grown(Moved, depths, keep);
        _depths = depths;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static T[] Grown<T>(T[] old, int length, int keep)
    {
        if (old.Length >= length)
            return old;
        var grown = new T[length];
        old.AsSpan(0, keep).CopyTo(grown);
        return grown;
    }
}
