using Krin.Base;

namespace Krin.GameUp;

// A package that is a collection of mini-games keeps the remote list unfiltered, for the scripts.
public partial class AssetsUpdator
{
    public static string hashRemoteParseJson = "";
    public static hashCheck? fullHashRemote;

    public static void CollectionFullFiles2Info(string fullAbInfo, string tag)
    {
        "".print("Recording the collection's full list", tag);
        if (ApkUpdateConfig.Text("collection_key") is not { } key)
        {
            "".PrintError("The package description has no collection_key", tag);
        }
        else if (key is not "")
        {
            hashRemoteParseJson = fullAbInfo;
            "".print("Recorded the collection's full list", tag);
        }
    }

    /// <summary>The kept list with every marked bundle in it; parsed once.</summary>
    public static hashCheck? GetHashRemoteParseJson() =>
        fullHashRemote ??= hashRemoteParseJson is "" ? null : PlainJson.Read<hashCheck>(hashRemoteParseJson);
}
