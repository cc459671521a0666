using TinyStaticData;

namespace xq;

// Loads through the host's loader, whose answers count only for the opening that asked.
public abstract partial class MiniGameEntry
{
    public bool IsLoading => CurrentOpening.PendingLoads > 0;

    /// <summary><see cref="Load{T}"/> in the form of a host's loader, for game code that is handed one.</summary>
    public HostLoader Loader => Load<EngineObject>;

    /// <summary>Loads an asset that the game cannot do without: if it is missing or of another kind, the game is lost.</summary>
    public void Load<T>(string path, Action<T> then)
        where T : EngineObject =>
        TryLoad<T>(
            path,
            asset =>
            {
                if (asset is null)
                    GiveUp($"there is no {typeof(T).Name} at '{path}'");
                else
                    then(asset);
            }
        );

    /// <summary>
    /// Asks for all at once, and goes on with them in the order of their paths; if one is missing or of another kind,
    /// the game is lost.
    /// </summary>
    public void LoadAll<T>(IReadOnlyList<string> paths, Action<T[]> then)
        where T : EngineObject => Gather<T>(paths, Load, then);

    /// <summary>Asks for all at once, and goes on with them in the order of their paths; a missing one is none.</summary>
    public void TryLoadAll<T>(IReadOnlyList<string> paths, Action<T?[]> then)
        where T : EngineObject => Gather<T?>(paths, TryLoad, then);

    /// <summary>Loads an asset that may be missing.</summary>
    public void TryLoad<T>(string path, Action<T?> then)
        where T : EngineObject
    {
        if (!IsOpen)
            return;
        var opening = CurrentOpening;
        int round = opening.LoadRound;
        opening.PendingLoads++;
        opening.HostLoader!(
            path,
            asset =>
            {
                if (opening != CurrentOpening || round != opening.LoadRound)
                    return;
                opening.PendingLoads--;
                RunLoadStep(() => then(asset as T));
            }
        );
    }

    /// <summary>
    /// Loads a game's language table into the shared texts, which <see cref="TinyLang.Get"/> then gives. A table that
    /// does not come as text is passed over: the game goes on without its texts.
    /// </summary>
    public void LoadTexts(string gameFolder, Action then)
    {
        TinyLang.Init();
        string path = TinyLang.GetAbPath(gameFolder);
        TryLoad<TextAsset>(
            path,
            table =>
            {
                if (table is not null)
                    TinyLang.ParserLangText(table.Text, path);
                then();
            }
        );
    }

    /// <summary>
    /// The level cannot be played, as when its number is unknown or its data is damaged: says why in the log and with
    /// the loss, so that the person sees why the level ended.
    /// </summary>
    public void GiveUp(string reason)
    {
        Log.Error($"{GetType().Name} cannot play level {LevelId}: {reason}");
        DropLoads();
        Lose($"This level cannot be played: {reason.TrimEnd('.')}.");
    }

    private static void Gather<TAsset>(
        IReadOnlyList<string> paths,
        Action<string, Action<TAsset>> load,
        Action<TAsset[]> then
    )
    {
        var assets = new TAsset[paths.Count];
        int missing = paths.Count;
        if (missing == 0)
            then(assets);
        foreach (var (index, path) in paths.Index())
            load(
                path,
                asset =>
                {
                    assets[index] = asset;
                    if (--missing == 0)
                        then(assets);
                }
            );
    }

    private void DropLoads() =>
        (CurrentOpening.LoadRound, CurrentOpening.PendingLoads) = (CurrentOpening.LoadRound + 1, 0);

    private void RunLoadStep(Action step)
    {
        try
        {
            step();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            // A file that says what is wrong with it is worth telling; a fault of the code, only the log can explain.
            GiveUp(
                exception is InvalidDataException or FormatException ? exception.Message : "its files could not be read"
            );
        }
    }
}
