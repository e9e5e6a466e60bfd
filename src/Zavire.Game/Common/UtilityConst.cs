using Zavire.Engine;
using Zavire.Game.Tables;

namespace Zavire.Game.Common;

/// <summary>The game's shared constants: pooled item templates, level-flag sprites and the small enumerations.</summary>
public static class UtilityConst
{
    public const string CUPLINE_OBJNAME = "obj";
    public const string MAINFUNUI_ATLASNAME = "PublickIcon";
    public const string CUPITEM_FSMNAME = "CupItem_";
    public const string LEVEL_DIFFCULT_IMGNAME = "di_kunnan";
    public const string LEVEL_VERYDIFFCULT_IMGNAME = "di_chaonan";
    public const string LEVEL_SHENMI_IMGNAME = "di_shenmi";
    public const string LEVEL_MULTIPLE_IMGNAME = "di_duodizuo";
    public const string HEAD = "CountryFlag";
    public const string RACEPOPUI = "RacePopUI";
    public const string UITIP = "UITip";

    /// <summary>Template paths of the pooled items; the letter case is part of each path.</summary>
    public static class ABPATH
    {
        public const string CupItem = "ui/MainMenu/items/newcupitem";
        public const string MainFunPropItem = "ui/MainMenu/items/mainfunpropitem";
        public const string BallItem = "ui/MainMenu/items/ballitem";
        public const string LevelItem = "ui/MainMenu/items/NewLevelItem";
        public const string NewSkinItem = "ui/MainMenu/items/NewSkinItem";
        public const string CupPlatformItem = "ui/MainMenu/items/CupPlatformItem";
        public const string RankItem = "ui/MainMenu/items/RankItem";
        public const string PlayerRaceBigItem = "ui/mainmenu/items/PlayerRaceBigItem";
        public const string LevelProItem = "ui/mainmenu/items/LevelProItem";
        public const string PlayerRaceItem = "ui/mainmenu/items/PlayerRaceItem";
    }

    public enum VibrativeType
    {
        low = 0,
        middle = 1,
        high = 2,
    }

    public enum ItemType
    {
        Revoca = 0,
        Coin = 1,
        Skin = 2,
        AddTap = 3,
        TipItem = 4,
        AddCup = 5,
    }

    public enum LevelFlag
    {
        None = 0,
        Difficult = 1,
        VeryDifficult = 2,
        MaskLevel = 3,
        Multiple = 4,
    }

    /// <summary>The label sprite of a level flag; "" for a level without one.</summary>
    public static string LevelFlagToImg(LevelFlag flag) => flag switch
    {
        LevelFlag.Difficult => LEVEL_DIFFCULT_IMGNAME,
        LevelFlag.VeryDifficult => LEVEL_VERYDIFFCULT_IMGNAME,
        LevelFlag.MaskLevel => LEVEL_SHENMI_IMGNAME,
        LevelFlag.Multiple => LEVEL_MULTIPLE_IMGNAME,
        _ => "",
    };

    /// <summary>The colour of a colour id from the colour table; white when the table has no such row.</summary>
    public static Color NameToColor(int colorId) =>
        ConfigMgr.Instance.dicWaterColor.TryGetValue(colorId, out var row) && Color.TryParse(row.colorName, out var colour)
            ? colour
            : Color.White;

    /// <summary>The id of the first colour row whose text is exactly the colour as "#RRGGBB" (upper case); 0 when none is.</summary>
    public static int ColorToID(Color colour)
    {
        var html = "#" + Channel(colour.R) + Channel(colour.G) + Channel(colour.B);
        foreach (var row in ConfigMgr.Instance.dicWaterColor.Values)
        {
            if (row.colorName == html)
                return row.id;
        }
        return 0;
    }

    private static string Channel(float value) => ((int)MathF.Round(Math.Clamp(value, 0f, 1f) * 255f)).ToString("X2", System.Globalization.CultureInfo.InvariantCulture);
}
