namespace Zavire.Debug;

/// <summary>One GM function: its button text and what the button calls with the page's input.</summary>
public sealed class DebugCostomControlData(string functionName, Action<string>? functionCallBack)
{
    public string functionName { get; set; } = functionName;

    public Action<string>? functionCallBack { get; } = functionCallBack;
}
