namespace Game.Platform;

/// <summary>One game of the cross-promotion list: whether its picture is cached (later: whether it is installed),
/// the picture's address or cached file, and its package name.</summary>
public struct IconInfo
{
    public MoreManager.TORV_EXIST nExist;
    public string strImgfile;
    public string strPackage;

    public IconInfo(MoreManager.TORV_EXIST exist, string imgfile, string package)
    {
        nExist = exist;
        strImgfile = imgfile;
        strPackage = package;
    }
}

/// <summary>One decoration picture of the cross-promotion screen: cached or not, its address or cached file.</summary>
public struct etcInfo
{
    public MoreManager.TORV_EXIST nExist;
    public string strfile;

    public etcInfo(MoreManager.TORV_EXIST exist, string file)
    {
        nExist = exist;
        strfile = file;
    }
}

/// <summary>The cached files of the six decoration pictures, for the screen.</summary>
public struct MoreEtcImgInfo
{
    public string strBackgroundfile;
    public string strGotitfile;
    public string strBtnbackfile;
    public string strMorebtnfile;
    public string strStartbtnfile;
    public string strXbtnfile;
}
