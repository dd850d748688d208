namespace Game.Framework;

/// <summary>One item for a loading object: a loader step id, or an object to create by name from a template.</summary>
public readonly record struct LoadingParam(int nID, string szName, string szResourcePath);
