using Zavire.Game.Common;

namespace Zavire.Game.Features.Gift;

/// <summary>One reward of a special-gift offer.</summary>
public sealed record SpecialGiftItem(UtilityConst.ItemType itemType, int itemNum);
