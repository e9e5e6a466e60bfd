using Zavire.Engine;

namespace Zavire.Game.Screens.Race;

/// <summary>The look of one kind of race progress row: name outline, background and bar-track colours, and the
/// sprites of the finish line and of the bar's fill.</summary>
public sealed record RaceRowLook(Color NameOutline, Color Background, Color Track, string FinishLine, string Fill);
