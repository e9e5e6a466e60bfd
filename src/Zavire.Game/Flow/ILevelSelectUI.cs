namespace Zavire.Game.Flow;

/// <summary>What the level select logic asks of its open screen.</summary>
public interface ILevelSelectUI
{
    /// <summary>Slides the screen in (true) or out (false, then it closes), in 0.5 s.</summary>
    void PlayPageAnim(bool show);
}
