using Zavire.Framework.Logging;
using Zavire.Game.Common;
using Zavire.Game.Tables;

namespace Zavire.Game.Features.Gift;

/// <summary>The rewards of an offer row: only props are offered, so a coin or skin reward is logged and left out.</summary>
public static class SpecialGiftRewards
{
    public static bool IsProp(UtilityConst.ItemType kind) => kind is UtilityConst.ItemType.Revoca or UtilityConst.ItemType.AddTap
        or UtilityConst.ItemType.TipItem or UtilityConst.ItemType.AddCup;

    /// <summary>The prop rewards of gift1, gift2 and gift3 in turn; empty or short arrays give none.</summary>
    public static List<SpecialGiftItem> Of(SpecialGiftConfig row)
    {
        var items = new List<SpecialGiftItem>();
        foreach (var gift in new[] { row.gift1, row.gift2, row.gift3 })
        {
            if (gift is not { Length: >= 2 })
                continue;
            var kind = (UtilityConst.ItemType)gift[0];
            if (IsProp(kind) && gift[1] > 0)
                items.Add(new SpecialGiftItem(kind, gift[1]));
        }
        return items;
    }

    /// <summary>Logs each reward of the table that no offer can grant.</summary>
    public static void LogNonPropRewards(IEnumerable<SpecialGiftConfig> rows)
    {
        foreach (var row in rows)
            foreach (var gift in new[] { row.gift1, row.gift2, row.gift3 })
                if (gift is { Length: > 0 } && (gift.Length < 2 || !IsProp((UtilityConst.ItemType)gift[0]) || gift[1] <= 0))
                    CLog.Warning($"SpecialGiftConfig {row.id}: reward [{string.Join(",", gift)}] is not a prop and is left out of the offer");
    }
}
