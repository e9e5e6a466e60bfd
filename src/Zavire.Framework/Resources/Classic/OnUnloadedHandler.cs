namespace Zavire.Framework.Resources.Classic;

/// <summary>Told once when a record is released with notice.</summary>
public delegate void OnUnloadedHandler(ResourcesInfo info);
