using System.Globalization;

namespace KobJuJiJuRen;

/// <summary>The entry of the sniper game: one level template a level number, and the result once the level decides it.</summary>
public sealed class KobJuJiJuRenEnter : MiniGameEntry<KobJuJiJuRenEnter, KobJuJiJuRenOpening>, IFTinyNet
{
    public const string LevelPath = "dezeverera/kobjujijuren/prefabs/levels/level{0}.prefab";

    /// <summary>The operations by name, once a level has loaded; the level's buttons run them.</summary>
    public Dictionary<string, Action>? btnLable
    {
        get => Now.BtnLable;
        set => Now.BtnLable = value;
    }

    protected override EntryStyle Style => new() { Close = CloseReport.AfterTeardown };

    protected override void OnOpen() =>
        Load<SceneObject>(string.Format(CultureInfo.InvariantCulture, LevelPath, LevelId), SpawnLevel);

    private void SpawnLevel(SceneObject template)
    {
        var level = SpawnRoot(template).GetComponent<LevelEnter>();
        var map = Operations();
        map.Remove(nameof(Finish));
        if (level is null)
        {
            GiveUp("the level template has no level root");
            return;
        }
        level.Init(LevelId, map, this);
        btnLable = map;
        BeginPlay();
    }
}

/// <summary>What one opening of the sniper game holds: the operations that its level's buttons run.</summary>
public sealed class KobJuJiJuRenOpening : Opening
{
    public Dictionary<string, Action>? BtnLable;
}
