namespace Zavire.Engine;

/// <summary>Places the children in a column, top to bottom, with spacing; optionally sets their sizes and spreads spare room.</summary>
public sealed class VerticalLayoutGroup() : LinearLayoutGroup(vertical: true);
