using Zavire.Engine;
using Zavire.Game.Board;

namespace Zavire.Game.Features.Guides;

/// <summary>The prop-use tutorial with its scripted demo board.</summary>
// Incomplete: the tutorial never runs until the guides land, so its flags stay off.
public static class PropUseGuideUICtrl
{
    static PropUseGuideUICtrl() => StaticResets.Register(() =>
    {
        isGuideAniming = false;
        loadGuideLving = false;
        propUseGuideUI = null;
        cupGapIndex = 0;
    });

    /// <summary>True while the demo replays; the board then records no undo steps.</summary>
    public static bool isGuideAniming;

    /// <summary>True while the demo board is being built.</summary>
    public static bool loadGuideLving;

    /// <summary>The tutorial window while open, else null.</summary>
    public static object? propUseGuideUI;

    /// <summary>The demo board's gap index, written by the board's fit.</summary>
    public static int cupGapIndex;

    /// <summary>Plays the next step of the demo replay.</summary>
    public static void ReadOneCupStep()
    {
    }

    /// <summary>Gives every demo cup except <paramref name="cup"/> the normal pour strategy.</summary>
    public static void RemoveTapState(CupItemCtrl? cup)
    {
    }
}
