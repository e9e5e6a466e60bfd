/*
 * Draws the accelerometer page with a zero vector and an empty list of readings, so the count is 0
 * and the list row is blank. The two text helpers define how readings would be written out.
 */
using System.Globalization;
using System.Numerics;
using Zavire.Framework.Utilities;

namespace Zavire.Debug.Information;

/// <summary>The accelerometer's last reading and this frame's measurements; a desktop has none.</summary>
public sealed class InputAccelerationInformationWindow : ScrollableDebuggerWindowBase
{
    protected override void OnDrawScrollableWindow()
    {
        IReadOnlyList<AccelerationReading> events = [];
        BeginSection("<b>Input Acceleration Information</b>");
        DrawItem("Acceleration", VectorText(Vector3.Zero));
        DrawItem("Acceleration Event Count", events.Count.ToString(CultureInfo.CurrentCulture));
        DrawItem("Acceleration Events", AccelerationEventListText(events));
        EndSection();
    }

    /// <summary>
    /// The vector comes first, then the time covered, in the user's number format.
    /// </summary>
    internal static string AccelerationEventText(AccelerationReading reading) =>
        Utility.Text.Format("{0}, {1}", VectorText(reading.Acceleration), reading.DeltaTime.ToString(CultureInfo.CurrentCulture));

    /// <summary>
    /// Readings are parted by "; " and an empty sequence gives an empty string.
    /// </summary>
    internal static string AccelerationEventListText(IEnumerable<AccelerationReading> readings) =>
        string.Join("; ", readings.Select(AccelerationEventText));
}
