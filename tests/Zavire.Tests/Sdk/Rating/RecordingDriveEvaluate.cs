using Zavire.Sdk.Rating;

namespace Zavire.Tests.Sdk.Rating;

/// <summary>An incentive-rating procedure that records what the prompt asks of it.</summary>
internal sealed class RecordingDriveEvaluate : IDriveEvaluateProcedure
{
    public List<string> Calls { get; } = [];

    public override void OpenDirveEvaluateUI() => Calls.Add("open");

    public override void SendReward() => Calls.Add("reward");

    public override void CloseDirveEvaluateUI() => Calls.Add("close");
}
