using TinyStaticData;

namespace RedeDudIrorevev;

/// <summary>
/// The game as the host opens it. A level is assembled from the level template, the row of each level table, the
/// building part that holds the level's building, and the part with the truck, the hook and the rope.
/// </summary>
public sealed class RedeDudIrorevevEnter : MiniGameEntry<RedeDudIrorevevEnter, DemolitionOpening>, IFTinyNet
{
    public const string Folder = "dezeverera/rededudirorevev/prefab/";
    public const string LevelTemplatePath = Folder + "levelcomponents/removalandropeminigame.prefab";
    public const string PartsTemplatePath = Folder + "levelpart/ropeandhookandcar.prefab";
    public const string BuildingPrefix = Folder + "levelcomponents/";
    public const string BuildingLevelPrefix = "Level_Build";
    public const string WinName = "Success";

    /// <summary>Where the game's language table lies, for <c>LoadTexts</c>.</summary>
    public const string TextsFolder = "rededudirorevev";

    private const int TapToStartText = 41010001;

    /// <summary>The caption of the tap-to-start text, from the game's language table.</summary>
    public static string TapToStart => TinyLang.Get(TapToStartText);

    /// <summary>The truck, the hook and the rope of this opening's parts template, once it has come.</summary>
    public Template? carPrefabs
    {
        get => Now.Car;
        set => Now.Car = value;
    }

    public Template? hookPrefabs
    {
        get => Now.Hook;
        set => Now.Hook = value;
    }

    public Template? ropePrefabs
    {
        get => Now.Rope;
        set => Now.Rope = value;
    }

    public int levelId => LevelId;

    public HostLoader loader => Loader;

    protected override EntryStyle Style => new() { Pause = PauseKind.StateOnly, Close = CloseReport.AfterTeardown };

    /// <summary>The building part that holds the buildings of a builder.</summary>
    public static string BuildingPartPath(int builderId) =>
        BuildingPrefix
        + builderId switch
        {
            <= 2 => "build1_2",
            <= 4 => "build3_4",
            <= 6 => "build5_6",
            _ => "build7_10",
        }
        + ".prefab";

    public void Success() => Finish();

    protected override void OnOpen() => LoadTexts(TextsFolder, () => Load<Template>(LevelTemplatePath, Assemble));

    private void Assemble(Template template)
    {
        var levelEnter = SpawnRoot(template).GetComponent<LevelEnter>();
        if (levelEnter is null)
        {
            GiveUp("the level template has no LevelEnter");
            return;
        }
        var opened = Demolition.Of(this, Context, levelEnter);
        levelEnter.Init(LevelId, Operations(WinName));
        levelEnter.Owner.KeepAcrossScenes();
        if (RowsOf(levelEnter) is not var (builder, rope))
            return;
        Load<Template>(
            BuildingPartPath(builder.builderId),
            part => PlaceBuilding(opened, part, builder.LevelName, () => LoadParts(opened, builder, rope))
        );
    }

    /// <summary>The level's row of each table; a table that cannot be read or lacks the row loses the level.</summary>
    private (LvellBuilderData, RopeLengthData)? RowsOf(LevelEnter levelEnter)
    {
        try
        {
            var builders = LevelTables.ReadBuilders(levelEnter.levelBuilderConfig?.Text ?? "");
            var ropes = LevelTables.ReadRopeLengths(levelEnter.ropeLengthConfig?.Text ?? "");
            if (LevelTables.Row(builders, LevelId) is { } builder && LevelTables.Row(ropes, LevelId) is { } rope)
                return (builder, rope);
            GiveUp($"the level tables have {builders.Count} and {ropes.Count} rows");
        }
        catch (FormatException failure)
        {
            GiveUp($"a level table cannot be read: {failure.Message}");
        }
        return null;
    }

    private void PlaceBuilding(Demolition opened, Template part, string levelName, Action then)
    {
        var wanted = BuildingLevelPrefix + levelName;
        var building = part.GetComponent<Levels>()?.allLevel.LastOrDefault(each => each.Name == wanted);
        if (building is null)
        {
            GiveUp($"no building is named {wanted}");
            return;
        }
        var levelEnter = opened.Level;
        var placed = building.Instantiate(levelEnter.Transform);
        levelEnter.levelBehaviour = placed.GetComponent<LevelBehaviour>();
        if (levelEnter.levelBehaviour is null)
        {
            GiveUp($"{wanted} has no LevelBehaviour");
            return;
        }
        opened.Join(placed);
        then();
    }

    private void LoadParts(Demolition opened, LvellBuilderData builder, RopeLengthData rope) =>
        Load<Template>(
            PartsTemplatePath,
            parts =>
            {
                var list = parts.GetComponent<Prefabs>()?.prefabs ?? [];
                if (list.Count < 3)
                {
                    GiveUp("the truck, hook and rope part lacks one of them");
                    return;
                }
                (carPrefabs, hookPrefabs, ropePrefabs) = (list[0], list[1], list[2]);
                Start(opened, builder, rope);
            }
        );

    private void Start(Demolition opened, LvellBuilderData builder, RopeLengthData rope)
    {
        var level = opened.Building!;
        level.Init(rope.length, builder.destroyForceRope, builder.destroyForceGround, builder.destroyForceDebris);
        BeginPlay();
    }
}
