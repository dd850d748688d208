namespace Engine.Assets;

/// <summary>A resource file found for a path: the resource path, the file on disk and the resource's name.</summary>
public readonly record struct ResourceFile(string Path, string FullPath)
{
    /// <summary>The resource folder the file was found in.</summary>
    public string Root { get; init; } = "";

    /// <summary>The file name without folder and extension (templates are named after it).</summary>
    public string Name
    {
        get
        {
            var file = System.IO.Path.GetFileName(FullPath);
            var dot = file.IndexOf('.');
            return dot > 0 ? file[..dot] : file;
        }
    }
}
