namespace RedeDudIrorevev;

/// <summary>The root of the level object: its camera poses, its sounds and its two level tables.</summary>
public sealed class LevelEnter : Component, IDemolitionPart
{
    public Camera? gameCamera;
    public Transform? moveHookCamera;
    public Transform? dragCamera;
    public Transform? tutorialCamera;
    public LevelBehaviour? levelBehaviour;
    public SoundSource? CarMoveAudio;
    public SoundSource? HookDownAudio;
    public SoundSource? RopeMoveAudio;
    public SoundSource? BuildBreakAudio;
    public TextAsset? ropeLengthConfig;
    public TextAsset? levelBuilderConfig;

    private Demolition? site;

    public void Join(Demolition site) => this.site = site;

    /// <summary>Of the operations only the level number is used, for the caption.</summary>
    public void Init(int levelId, IReadOnlyDictionary<string, Action> actions)
    {
        if (site?.Ui?.levelNumberText is { } caption)
            caption.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "Level {0}", levelId);
    }
}
