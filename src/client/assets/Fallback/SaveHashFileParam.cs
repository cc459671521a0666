namespace Krin.Base;

/// <summary>One job of building and saving a virtual list.</summary>
public sealed class SaveHashFileParam
{
    public int currentResVersion;
    public string? tag;
    public bool isBgDownNewResVersion;
    public string? remoteFileUrl;

    /// <summary>The entries of files that have just been downloaded into the cache.</summary>
    public Dictionary<string, string[]>? newReslist;

    /// <summary>The list that was built.</summary>
    public hashCheck? CHashCheck;
    public string savePath = "";
    public Action<SaveHashFileParam>? completeAction;
    public Action? completeForLuaAction;
}
