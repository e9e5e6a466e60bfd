namespace Zavire.Game.Features.Guides;

/// <summary>The saved record of the guides.</summary>
public class GuideData
{
    /// <summary>The level at which the add-cup prop's guide was last shown; 0 in a fresh record.</summary>
    public int addCupGuideShowLevel;
}
