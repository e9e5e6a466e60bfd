namespace Zavire.Engine;

/// <summary>Places the children in a row, left to right, with spacing; optionally sets their sizes and spreads spare room.</summary>
public sealed class HorizontalLayoutGroup() : LinearLayoutGroup(vertical: false);
