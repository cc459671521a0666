/*
 * Holds folder names as constants shared by every game, and paths, names and plugins as fields
 * that each settings asset carries for itself. The static accessor hands out the settings of
 * whichever game is current, so what a caller gets depends on the game open at that moment, and
 * can be null.
 */
namespace DezeveRera.RuvG;

/// <summary>The game's folders and names, for tools and for the games' save keys.</summary>
public class RuvGamePath : Asset
{
    public const string GameName = "ZovoDeruzir";
    public const string Art = "Art";
    public const string Data = "Data";
    public const string Lua = "Lua";
    public const string Mat = "Material";
    public const string Other = "Other";
    public const string Prefab = "Prefab";
    public const string Script = "Script";
    public const string Shader = "Shader";
    public const string OutlineFill = "Shader/OutlineFill";

    private static RuvGamePath? _Instance;

    public string gameName = "",
        gamePath = "",
        artPath = "",
        dataPath = "",
        luaPath = "",
        matPath = "",
        otherPath = "",
        prefabPath = "",
        scriptPath = "",
        shaderPath = "";
    public string PoolReferSo = "Assets/DezeveRera/Sample/Data/PoolReferSo.asset";
    public string savePath = "Sample_save";
    public string FolderPath = "Assets/DezeveRera/Sample";
    public string AssetBundlePrefix = "dezeverera/Sample/";
    public string SoftShadowHidden = "Hidden/DezeveRera/Sample";
    public string SoftShadowUI = "DezeveRera/Sample";
    public List<RuvPlugin> plugins = [];

    /// <summary>The settings of the current game.</summary>
    public static RuvGamePath? Instance
    {
        get
        {
            // Looked up again on each read, so the result follows a change of game. It is null
            // when no game is open or the game has no settings, and the options decide whether
            // that is also logged as an error.
            _Instance = RuvGame.Instance?.RuvGamePath;
            if (_Instance == null && RuvGame.Options.WarnMissingPath)
                Log.Error(@"null Assets\DezeveRera\ZovoDeruzir");
            return _Instance;
        }
        set => _Instance = value;
    }
}
