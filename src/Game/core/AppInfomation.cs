namespace Game.Core;

/// <summary>One application of a <see cref="Notilist"/>.</summary>
public class AppInfomation
{
    public string id = "";
    public string url = "";
}
