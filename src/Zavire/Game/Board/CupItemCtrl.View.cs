using Zavire.Engine;

namespace Zavire.Game.Board;

public partial class CupItemCtrl
{
    /// <summary>The rectangle of the cup's view (pivot at its bottom centre), or null without a scene view.</summary>
    public RectTransform? itemRect => (cupView as Component)?.Transform as RectTransform;
}
