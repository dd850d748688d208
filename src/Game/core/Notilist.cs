namespace Game.Core;

/// <summary>A list of applications for notices; nothing fills or reads it.</summary>
public class Notilist
{
    public int notilistcnt;
    public AppInfomation[] notilist = [];
}
