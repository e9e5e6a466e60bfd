namespace Zavire.Sdk.Ads;

/// <summary>One request the ads facade received: the operation and its arguments joined by commas ("1,True").</summary>
public sealed record AdsCall(string Operation, string Args);
