namespace Zavire.Game.Solver;

/// <summary>A search that runs in slices: one <see cref="Advance"/> a frame until it ends.</summary>
internal interface ISlicedSearch
{
    /// <summary>Runs one slice; true when the search has ended.</summary>
    bool Advance();

    /// <summary>Ends the search without an answer.</summary>
    void Stop();
}
