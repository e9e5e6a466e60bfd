namespace Zavire.Game.Solver;

/// <summary>One move of the board: the board indexes of the pouring and the receiving cup.</summary>
public interface IStep
{
    int from { get; set; }

    int to { get; set; }
}
