namespace VazuzezeDedeza;

/// <summary>The two numbers that the host's record of this game would hold.</summary>
public sealed class GameDataDemo
{
    public long gold;
    public long score;
}

/// <summary>What one opening of the block-drop puzzle holds: the record it would read.</summary>
public sealed class VazuzezeDedezaOpening : Opening
{
    public GameDataDemo? OriginData;
}

/// <summary>The entry of the block-drop puzzle: it loads the one root template, starts the music and places the level.</summary>
public sealed class VazuzezeDedezaEnter : MiniGameEntry<VazuzezeDedezaEnter, VazuzezeDedezaOpening>, IFTinyNet
{
    public const string RootPath = "dezeverera/vazuzezededeza/prefab/levelcomponents/gameroot.prefab";
    public const string MusicPath = "dezeverera/vazuzezededeza/art/bgm.mp3";

    /// <summary>What the host's record would be read into; this game keeps none.</summary>
    public GameDataDemo? originData
    {
        get => Now.OriginData;
        set => Now.OriginData = value;
    }

    public int levelId => LevelId;

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    protected override void OnOpen() => Load<Template>(RootPath, Place);

    private void Place(Template template)
    {
        var root = SpawnRoot(template);
        TryLoad<SoundClip>(MusicPath, clip => PlayMusic(root, clip));
        var levels = root.GetComponentInChildren<LevelController>();
        if (levels?.InstantiateTargetLevel(LevelId) is null)
        {
            GiveUp($"the root has no level template {LevelId}");
            return;
        }
        BearLevel.Of(root, this).Root.Init(LevelId, Operations(winName: nameof(Success)));
        BeginPlay();
    }

    /// <summary>The music loops through the opening's music group, so at the launcher's music volume as it stands.</summary>
    private void PlayMusic(SceneObject root, SoundClip? clip)
    {
        if (clip is null || root == null)
            return;
        var music = Context.JoinMusic(root.AddComponent<SoundSource>());
        new OneChannelPlayer(music).Play(clip, loop: true);
    }

    /// <summary>The game's win, as the action table names it.</summary>
    public void Success() => Finish();
}
