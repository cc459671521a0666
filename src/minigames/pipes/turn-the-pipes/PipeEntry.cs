namespace KobShuiGuanNew;

/// <summary>What the play needs of whichever pipe game is open.</summary>
public interface IPipeEntry
{
    PipeOptions Options { get; }
    int NowId { get; }
    void Finish();
    void Reset();
    void Close();
}

/// <summary>The open pipe game, for the pieces of its level.</summary>
public static class PipeGame
{
    public static IPipeEntry? Entry => MiniGameEntry.Current as IPipeEntry;

    public static PipeOptions Options => Entry?.Options ?? PipeOptions.New;

    public static float EffectVolume => (MiniGameEntry.Current?.EffectVolume) ?? 1;
}

/// <summary>
/// The entry of a pipe game: one template a level, under a root named by the level's number, with the game's light.
/// </summary>
public abstract class PipeEntry<TSelf> : LevelRootEntry<TSelf>, IPipeEntry
    where TSelf : PipeEntry<TSelf>, new()
{
    public abstract PipeOptions Options { get; }

    protected override string TemplatePath(int levelId) => Options.LevelPath(levelId);

    protected override void OnCopied(SceneObject copy) =>
        copy.GetComponentInChildren<Light>()?.Intensity = Options.LightIntensity;
}
