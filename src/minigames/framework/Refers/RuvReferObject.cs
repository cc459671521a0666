namespace DezeveRera.RuvG;

/// <summary>
/// A reference to an asset that a designer filled in, with the bundle address that identifies it. In this framework
/// every reference holds its asset, so handing it out never waits.
/// </summary>
[Saveable]
public sealed class RuvReferObject
{
    public string name = "";
    public string assetBundleExtra = "";
    public string assetBundlePath = "";
    public string guid = "";
    public bool notRealRefer;
    public EngineObject? _realRefer;
    public EngineObject? _guidRefer;
    public bool isLoaded;

    public EngineObject? Refer
    {
        get => _realRefer;
        set => _realRefer = value;
    }

    public void InitRefer(Action<EngineObject?>? handler = null)
    {
        if (notRealRefer)
            return;
        isLoaded = true;
        handler?.Invoke(Refer);
    }

    public void InitRefer(RuvLoadingRefer loadingRefer, Action<EngineObject?>? handler = null)
    {
        if (notRealRefer)
            return;
        loadingRefer.loaded = true;
        InitRefer(handler);
    }

    /// <summary>Makes a live copy of the referenced template, at its own place and with no parent.</summary>
    public void InitReferAndGen(RuvLoadingRefer loadingRefer, Action<SceneObject>? handler = null)
    {
        if (notRealRefer)
            return;
        (loadingRefer.loaded, isLoaded) = (true, true);
        var template =
            Refer as SceneObject ?? throw new InvalidOperationException($"'{name}' does not refer to a template.");
        var made = template.Instantiate(template.Transform.Position, template.Transform.Rotation);
        handler?.Invoke(made);
    }

    /// <summary>A routine that hands the asset out and waits a frame; one that does not hold it waits for good.</summary>
    public IEnumerator InitReferAsync(Action<EngineObject?>? handler = null)
    {
        if (!notRealRefer)
        {
            isLoaded = true;
            handler?.Invoke(Refer);
            yield return null;
            yield break;
        }
        isLoaded = false;
        while (!isLoaded)
            yield return null;
    }

    public T? GetRefer<T>()
        where T : class
    {
        if (Refer == null)
            InitRefer();
        if (Refer == null)
        {
            Log.Error($"not loaded : {name}");
            return null;
        }
        return Refer is SceneObject holder && !typeof(T).IsAssignableTo(typeof(SceneObject))
            ? holder.GetComponent(typeof(T)) as T
            : Refer as T;
    }

    public override bool Equals(object? obj) =>
        obj is RuvReferObject other
        && string.Equals(name, other.name, StringComparison.Ordinal)
        && string.Equals(assetBundlePath, other.assetBundlePath, StringComparison.Ordinal)
        && string.Equals(guid, other.guid, StringComparison.Ordinal);

    public override int GetHashCode() => unchecked(HashOf(name) + HashOf(assetBundlePath) + HashOf(guid));

    private static int HashOf(string? text) =>
        string.IsNullOrEmpty(text) ? 0 : StringComparer.Ordinal.GetHashCode(text);
}
