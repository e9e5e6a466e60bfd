namespace Zavire.Framework.Kernel;

/// <summary>A debug note on one <see cref="UpdateManager"/> registration.</summary>
public sealed record UpdateData(string actionName, string handle);
