namespace Zavire.Framework.Resources.Classic;

/// <summary>Completion of a classic load; scene loads pass no record.</summary>
public delegate void LoadAssetCompleteHandler(ResourcesInfo? info);
