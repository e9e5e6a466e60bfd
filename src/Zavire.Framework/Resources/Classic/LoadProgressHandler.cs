namespace Zavire.Framework.Resources.Classic;

/// <summary>Progress of a scene load, 0 to 1.</summary>
public delegate void LoadProgressHandler(float progress);
