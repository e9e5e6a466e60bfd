using System.Globalization;
using Zavire.Game.Common;

namespace Zavire.Game.Screens.Settlement;

/// <summary>
/// An entry of the rank list's queue: the row text "place;picture;name;score" with its fields read once, when the entry
/// is made, so a row that takes it while the list rolls reads no text. A place that is not a number counts as 0.
/// </summary>
public sealed class RankRowEntry : HeDataType
{
    public RankRowEntry(string? rowText) : base(rowText)
    {
        var fields = (rowText ?? "").Split(ExtesionMethod.signEnumToStr(ExtesionMethod.SignT.SemicolonSifg));
        Place = Field(fields, 0);
        Picture = Field(fields, 1);
        Name = Field(fields, 2);
        Score = Field(fields, 3);
        PlaceNumber = int.TryParse(Place, NumberStyles.Integer, CultureInfo.InvariantCulture, out var parsed) ? parsed : 0;
    }

    /// <summary>The place as written.</summary>
    public string Place { get; }

    /// <summary>The place as a number; 0 when it is none.</summary>
    public int PlaceNumber { get; }

    /// <summary>The head's or flag's sprite name.</summary>
    public string Picture { get; }

    public string Name { get; }

    /// <summary>The score's short text.</summary>
    public string Score { get; }

    private static string Field(string[] fields, int index) => index < fields.Length ? fields[index] : "";
}
