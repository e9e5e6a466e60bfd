namespace Zavire.Game.Features.Props;

/// <summary>What a prop's button machine asks of the button.</summary>
public interface IMainFunProp
{
    /// <summary>Writes the count and shows the one face of <paramref name="state"/>.</summary>
    void RefreshCurItemState(ItemState state);

    /// <summary>Gives the button back to the pool.</summary>
    void Recycle();

    /// <summary>Shows or hides the mask that covers the button and takes its taps.</summary>
    void SetMask(bool on);
}
