namespace Game.Core;

/// <summary>Operating-system build facts; nothing fills or reads them.</summary>
public class DeviceInfo
{
    public string CODENAME = "";
    public string INCREMENTAL = "";
    public string RELEASE = "";
    public int SDK;
}
