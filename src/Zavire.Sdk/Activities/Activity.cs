namespace Zavire.Sdk.Activities;

/// <summary>The activity the player is in, with two progress numbers.</summary>
public sealed class Activity
{
    public string? label1;
    public string? label2;
    public string? label3;
    public int progress1;
    public int progress2;
}
