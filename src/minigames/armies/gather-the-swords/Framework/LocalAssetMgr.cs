namespace WeaponStormEnter;

/// <summary>
/// Finds the game's templates in the store that its components template carries (the child "Pool"), by fixed
/// sub-paths; asks the host for reference tables; and reads and writes the framework's small files.
/// </summary>
public sealed class LocalAssetMgr : GameManager<LocalAssetMgr>
{
    public const string basic_path = "Prefab/";
    public const string basic_ui = "UI/";
    public const string basic_music = "Sound/";
    public const string RefDataPath = "dezeverera/weaponstorm/prefab/refdata/";

    /// <summary>The folder of the file helpers.</summary>
    public string folder = Path.Combine(Application.PersistentFolder, "weaponstorm");

    /// <summary>Nothing to ready: the folder keeps this system's own separators.</summary>
    public void Init() { }

    public void Clear() { }

    public SceneObject? Load_Prefab(string name) => Stored(basic_path + name, "Failed Load_Prefab from ");

    public SceneObject? Load_UI(string name) => Stored(basic_ui + "Win_" + name, "Failed UIPrb_Local from ");

    public SceneObject? Load_UIPrefab(string name) => Stored(basic_ui + name, "Failed Load_UIPrefab from ");

    public Material? Load_Material(string name) =>
        Stored("Materials/" + name, "Failed Load_Material from ")?.GetComponent<MeshRenderer>()?.SharedMaterial;

    public Sprite? Load_UISprite(string pack, string name)
    {
        string path = $"Art/{pack}/{name}";
        var sprite = Store?.Transform.Find(path)?.Owner.GetComponent<SpriteRenderer>()?.Sprite;
        if (sprite is null)
            Log.Error($"Load_UISprite: sprite = {path}, failed!");
        return sprite;
    }

    /// <summary>Asks the host for the text of a reference table and hands it on; a table that is not there is not.</summary>
    public void Load_RefData(string name, Action<TextAsset> callback) =>
        Game.Context.TryLoad<TextAsset>(
            RefDataPath + name + ".txt",
            text =>
            {
                if (text is not null)
                    callback(text);
            }
        );

    public T? Load_Asset<T>(string path, string name)
        where T : EngineObject
    {
        var asset = BuiltInResources.Load<T>(path + "/" + name);
        if (asset is null)
            Log.Error("Failed Load_Asset from " + path + "/" + name);
        return asset;
    }

    public Sprite? Load_Avatar(string name) => BuiltInResources.Load<Sprite>("Atlas/Avatar/" + name);

    public Sprite? Load_Anim(string name) => BuiltInResources.Load<Sprite>("Atlas/Anim/" + name);

    public Operation Load_Scene(string name)
    {
        Log.Warning("Load_Scene : " + name);
        return Scenes.Load(name);
    }

    /// <summary>The clip of the sound source kept in the store under "Sound/" and the name.</summary>
    public SoundClip? Load_Music(string name) =>
        Stored(basic_music + name, "Failed Load_Music from ")?.GetComponent<SoundSource>()?.Clip;

    public void CreateOrOpenFile(string name, string text)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(FileOf(name, ".dp"), text, System.Text.Encoding.UTF8);
    }

    public void CreatPng(string name, Texture texture)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(FileOf(name, ".png"), texture.EncodePng());
    }

    public void LoadFile(string name, Action<string> callback) => callback(File.ReadAllText(FileOf(name, ".dp")));

    public void LoadPng(string name, Action<byte[]> callback) => callback(File.ReadAllBytes(FileOf(name, ".png")));

    public string[] GetAllDP(string path) => Directory.GetFiles(path, "*.dp");

    public string[] GetAllPng(string path) => Directory.GetFiles(path, "*.png");

    private string FileOf(string name, string extension) => folder + "//" + name + extension;

    private SceneObject? Store => Game.Entry.poolGO;

    private SceneObject? Stored(string path, string error)
    {
        var found = Store?.Transform.Find(path)?.Owner;
        if (found is null)
            Log.Error(error + path);
        return found;
    }
}
