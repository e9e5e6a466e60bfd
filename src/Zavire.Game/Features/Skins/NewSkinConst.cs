using Zavire.Game.Common;

namespace Zavire.Game.Features.Skins;

/// <summary>
/// The enumerations of the skin feature and the naming rules that turn a skin's resource number into its sprite names,
/// atlas names and picture paths. Numbers are written with at least two digits ("09", "10"). Main thread.
/// </summary>
public class NewSkinConst : SingleClass<NewSkinConst>
{
    public enum SkinType
    {
        ballSkin = 1,
        cupSkin = 2,
        bgSkin = 3,
        headSkin = 4,
        headFramSkin = 5,
    }

    public enum UnlockType
    {
        Coin = 0,
        Level = 1,
    }

    public enum UnlockResult
    {
        Success = 0,
        GoldNotEnough = 1,
        AllUnlocked = 2,

        /// <summary>The kind is unlocked along the level track, not sold: nothing was charged or unlocked.</summary>
        NotForSale = 3,
    }

    public enum SkinItemState
    {
        Unlock = 0,
        Lock = 1,
        Select = 2,
    }

    public enum BallClassifyType
    {
        Img = 0,
        Color = 1,
    }

    public const string ballAtlasName = "BallSkin";
    public const string bgSkinAtlasName = "BgSkin";
    public const string headAtlasName = "CountryFlag";
    public const string propAtlasName = "PublickIcon";
    public const string ballIconName = "iconBall_";
    public const string cupIconName = "iconCup_";
    public const string bgIconName = "iconBg_";
    public const string skinImgsFolder = "SkinImgs";
    public const string pictureEnding = ".png";

    private static string NN(int r) => ExtesionMethod.IntToString(r, true);

    private static string Picture(string prefix, string number) => skinImgsFolder + "/" + prefix + number + pictureEnding;

    /// <summary>The ball picture of a colour in the atlas "BallSkin"; colour −1 names the one picture tinted for every colour.</summary>
    public string GetBallName(int r, int colour) => "ball" + NN(r) + (colour == -1 ? "" : "_" + NN(colour));

    public string GetBallIconPath(int r) => Picture(ballIconName, NN(r));

    public string GetCupIconPath(int r) => Picture(cupIconName, NN(r));

    public string GetBgIconPath(int r) => Picture(bgIconName, NN(r));

    public string GetCupPath(int r) => Picture("cup_", NN(r));

    public string GetCupHalfPath(int r) => Picture("cupHalf_", NN(r));

    public string GetCupLigPath(int r) => Picture("cupLig_", NN(r));

    public string GetCupLigFramPath(int r) => Picture("cupFrameLine_", NN(r));

    /// <summary>The bottom-pour mark of a cup skin: "tapRR", or its inner part "tapRR_01" with <paramref name="flag"/>.</summary>
    public string GetTapName(int r, bool flag) => "tap" + NN(r) + (flag ? "_01" : "");

    public string GetBgPath(int r) => Picture("bg_", NN(r));

    public string GetBgBottomPath(int r) => Picture("bgBottom_", NN(r));

    public string GetPopUIBGPath(int r) => Picture("popUITop_", NN(r));

    public string GetCupPlatName(int r) => Picture("cupPlat_", NN(r));

    public string GetCupPlatPointName(int r) => "cupPlatPoint_" + NN(r);

    /// <summary>A skins-screen cell background of set <paramref name="r"/>: the unlocked look with <paramref name="flag"/>, else the locked one.</summary>
    public string GetSkinIconBgName(int r, bool flag) => Picture("skinIconBg", NN(r) + "_" + NN(flag ? 1 : 2));

    public string GetSkinLableSelName(int r) => "skinLable_" + NN(r);

    public string GetSkinLableBgName(int r) => "skinLableBg_" + NN(r);

    public string GetLevelItemName(int r, bool selected) => (selected ? "selectLv_" : "unlockLv_") + NN(r);

    public string GetHeadName(int r) => Kept(_headNames, "head_", r);

    /// <summary>A head frame's sprite; kept, since every computer row of the rank roll draws one.</summary>
    public string GetHeadFrameName(int r) => Kept(_headFrameNames, "head_frame_", r);

    private readonly Dictionary<int, string> _headNames = new();
    private readonly Dictionary<int, string> _headFrameNames = new();

    private static string Kept(Dictionary<int, string> names, string prefix, int r)
    {
        if (!names.TryGetValue(r, out var name))
            names[r] = name = prefix + NN(r);
        return name;
    }
}
