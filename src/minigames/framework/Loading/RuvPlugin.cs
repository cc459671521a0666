namespace DezeveRera.RuvG;

/// <summary>How the framework's package is copied between projects: a current and a target folder for each kind.</summary>
public sealed class RuvPlugin : Asset
{
    public string description = "";
    public string pluginName = "";
    public string pluginPath = "";
    public string artFolderCur = "",
        artFolderTar = "";
    public string dataFolderCur = "",
        dataFolderTar = "";
    public string luaFolderCur = "",
        luaFolderTar = "";
    public string matFolderCur = "",
        matFolderTar = "";
    public string otherFolderCur = "",
        otherFolderTar = "";
    public string prefabFolderCur = "",
        prefabFolderTar = "";
    public string scriptFolderCur = "",
        scriptFolderTar = "";
    public string shaderFolderCur = "",
        shaderFolderTar = "";
}
