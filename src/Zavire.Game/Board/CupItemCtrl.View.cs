using Zavire.Engine;
using Zavire.Framework.UI;

namespace Zavire.Game.Board;

public partial class CupItemCtrl
{
    /// <summary>The rectangle of the cup's view (pivot at its bottom centre), or null without a scene view.</summary>
    public RectTransform? itemRect => (cupView as BaseItem)?.rectTransform;
}
