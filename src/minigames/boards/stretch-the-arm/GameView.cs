namespace ThiefPuzzleEnter;

/// <summary>
/// One level's scene: the thief, his crates, the loot and the hazards, laid out on the board, and the pictures that
/// show when the level ends. Further children that some levels have are found by name (<see cref="LevelEnds"/>).
/// </summary>
public sealed class GameView : Component
{
    /// <summary>Where the arm's pieces are laid, under everything else of the scene.</summary>
    public LayoutRect? handObj;

    /// <summary>The level's tip, hidden until asked for: its way drawn in dots, the hand at its end.</summary>
    public LayoutRect? tutialObj;

    /// <summary>The thief; his child "StartPos1" marks where the hand waits before the first drag.</summary>
    public LayoutRect? roleObj;

    /// <summary>The shoulder, where the arm leaves the thief; its parent's place is added to its own.</summary>
    public LayoutRect? startPos;

    /// <summary>Where the loot sits in the hand after a win, from the hand's middle.</summary>
    public LayoutRect? endPos;

    /// <summary>The loot: every prize of the level lies below it.</summary>
    public SceneObject? awardObj;

    /// <summary>The guards and traps, with whatever moves them.</summary>
    public SceneObject? enemyObj;

    /// <summary>The mark on the loot while the level is played.</summary>
    public SceneObject? hintObj;

    /// <summary>The thief away with the loot.</summary>
    public SceneObject? vicObj;

    /// <summary>The thief caught.</summary>
    public SceneObject? failObj;

    /// <summary>The loot is not shown when the level ends.</summary>
    public bool isHideAward;

    /// <summary>After a win the hand goes away with the loot.</summary>
    public bool isHideAwardOfSuccss;

    /// <summary>How a loss of this level sounds.</summary>
    public SoundClip? failClip;

    /// <summary>How the one loss of this level that has a sound of its own sounds.</summary>
    public SoundClip? failClip1;

    /// <summary>A child of the scene by its path of names, if it has one.</summary>
    public SceneObject? Child(string path) => Transform.Find(path)?.Owner;

    /// <summary>Every picture that a level's end may show, all hidden while it is played.</summary>
    public IEnumerable<SceneObject> Pictures =>
        new[]
        {
            vicObj,
            failObj,
            Child(LevelEnds.OwnWinPicture),
            Child(LevelEnds.OwnFailPicture),
        }.OfType<SceneObject>();
}
