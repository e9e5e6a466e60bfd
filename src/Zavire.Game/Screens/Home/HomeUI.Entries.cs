using Zavire.Engine;
using Zavire.Framework.Resources.Classic;
using Zavire.Sdk.User;

namespace Zavire.Game.Screens.Home;

// The coin-bank and race entries, and the small helpers of the screen.
public sealed partial class HomeUI
{
    /// <summary>Shows the coin-bank entry once the bank is unlocked, with its coins.</summary>
    public void RefreshSavePortEntry()
    {
        if (Btn_SavePort is null)
            return;
        var unlocked = Level.IsUnlockSavePort;
        Btn_SavePort.SceneObject.SetActive(unlocked);
        if (unlocked)
            RefreshSavePortShow();
    }

    /// <summary>The bank's coins and its full or not-full look.</summary>
    public void RefreshSavePortShow()
    {
        if (sceneling is null)
            return;
        if (texSavePortCoin is not null)
            texSavePortCoin.Value = Common.ExtesionMethod.IntToString(Level.SavePortCoinNum, false);
        imgFill?.SetActive(Level.SavePortIsFill);
        imgNoFill?.SetActive(!Level.SavePortIsFill);
    }

    /// <summary>The race entry is shown exactly while a race runs (a due race starts here).</summary>
    public void RefreshRaceModel()
    {
        if (objCompetition is null || objPlayers is null)
            return;
        objCompetition.SceneObject.SetActive(Level.CheckRaceShow(objPlayers));
    }

    private static void OnSavePort() => Module.Show<Rewards.SavePortUI>();

    private static void OnCompetition() => Module.Show<Race.RaceProShowUI>();

    private static void CloseAntiAddiction() => AppUserManager.CloseAntiAddiction();


    private static async Task ShowPicture(RawImage? image, string texture)
    {
        if (image is not null && await LoadHelper.LoadTexture(texture) is { } loaded && image.IsAlive())
            image.Texture = loaded;
    }
}
