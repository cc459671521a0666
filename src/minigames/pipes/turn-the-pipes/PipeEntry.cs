using KobShuiGuanNew.Script.GameCore.Level;

namespace KobShuiGuanNew;

/// <summary>
/// The entry of a pipe game: one template a level, under a root named by the level's number, with the game's light.
/// Each copy's level is handed the context and the twin's options.
/// </summary>
public abstract class PipeEntry<TSelf> : LevelRootEntry<TSelf>
    where TSelf : PipeEntry<TSelf>, new()
{
    public abstract PipeOptions Options { get; }

    protected override string TemplatePath(int levelId) => Options.LevelPath(levelId);

    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            FrameRate = Krin.MiniGames.Pipes.LevelBase.PlayingFrameRate,
        };

    protected override void OnCopied(SceneObject copy)
    {
        copy.GetComponentInChildren<Light>()?.Intensity = Options.LightIntensity;
        copy.GetComponentInChildren<KobShuiGuanNewLevel>()?.Begin(Context, Options);
    }
}
