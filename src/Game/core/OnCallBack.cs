namespace Game.Core;

/// <summary>A numbered callback, as a rule bound to a screen's OnCallBackResult.</summary>
public delegate void OnCallBack(int nValue, object? pObject);
