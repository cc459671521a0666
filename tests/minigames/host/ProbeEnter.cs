using xq.MiniGameBase;

namespace Krin.MiniGames.Host.Tests;

/// <summary>
/// The smallest game that a host can open: it loads its root, which plays music of its own, and it changes the
/// engine's time scale and fixed step as real games do.
/// </summary>
public sealed class ProbeEnter : MiniGameEntry<ProbeEnter>
{
    public const string RootPath = "dezeverera/probe/prefab/levelcomponents/minigame.prefab";
    public const float GameTimeScale = 0.5f;
    public const float GameFixedStep = 1f / 30f;

    /// <summary>What the tests' loaders deliver, by path.</summary>
    public static readonly Dictionary<string, EngineObject> Assets = [];

    public static EngineObject? Asset(string path) => Assets.GetValueOrDefault(path);

    /// <summary>A root with music, as a game's content would build it.</summary>
    public static Template Root()
    {
        var music = new MusicController
        {
            BGM = [new SoundItem { Name = "theme", audioClip = SoundClip.Create("theme", new float[600], 60) }],
        };
        return new Template("Probe").With(music);
    }

    public void Win() => Finish();

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime, Close = CloseReport.AfterTeardown };

    protected override void OnOpen()
    {
        (Time.Scale, Time.FixedStep) = (GameTimeScale, GameFixedStep);
        Load<Template>(
            RootPath,
            root =>
            {
                SpawnRoot(root);
                BeginPlay();
            }
        );
    }
}
