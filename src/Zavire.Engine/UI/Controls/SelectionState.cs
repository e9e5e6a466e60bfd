/*
 * Names five interaction states, of which a variable holds one at a time.
 */
namespace Zavire.Engine;

public enum SelectionState
{
    Normal,
    Highlighted,
    Pressed,
    Selected,
    Disabled,
}
