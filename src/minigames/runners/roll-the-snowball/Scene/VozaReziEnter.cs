using System.Collections.Immutable;

namespace VozaRezi;

/// <summary>The snowball race as the host sees it: the level's template, its tutorial texts, then the level table.</summary>
public sealed class VozaReziEnter : MiniGameEntry<VozaReziEnter, SnowOpening>, IFGame
{
    public const string TutorialFolder = "dezeverera/vozarezi/prefab/game/";
    public const string FirstTextPath = TutorialFolder + "text.prefab";
    public const string ArrowPath = TutorialFolder + "canvasjiantou.prefab";
    public static readonly ImmutableArray<string> HintPaths =
    [
        TutorialFolder + "text2.prefab",
        TutorialFolder + "text3.prefab",
        TutorialFolder + "text4.prefab",
    ];

    /// <summary>The levels whose tutorial points the way and gives hints.</summary>
    public const int GuidedLevels = 2;

    /// <summary>Where the guiding arrow stands in a level's template.</summary>
    public const string Passway = "Passway";

    private const float ShadowDistance = 30;
    private const int FrameRate = 60;
    private static readonly Color Ambient = new(0.5520116f, 0.6239606f, 0.8962696f, 1);
    private static readonly Color FogColour = new(0.5372549f, 0.8117648f, 1, 1);
    private const float FogEnd = 120;

    /// <summary>The level that the loaded template says it is; a reset opens it again.</summary>
    public int currLevelID
    {
        get => Now.TemplateLevel;
        set => Now.TemplateLevel = value;
    }

    public RaceStage? stage
    {
        get => Now.Stage;
        set => Now.Stage = value;
    }

    protected override EntryStyle Style => new() { Pause = PauseKind.FreezesTime };

    /// <summary>A cold blue light with fog ahead, hard shadows near the runners, at the full frame rate.</summary>
    protected override EngineSettings PlaysUnder(EngineSettings host) =>
        host with
        {
            Lighting = host.Lighting with
            {
                AmbientMode = AmbientMode.Flat,
                AmbientColor = Ambient,
                Fog = true,
                FogStart = 0,
                FogEnd = FogEnd,
                FogColor = FogColour,
            },
            FrameRate = FrameRate,
            Quality = host.Quality with { ShadowDistance = ShadowDistance, Shadows = ShadowQuality.Hard },
        };

    protected override void OnOpen()
    {
        Load<Template>(GetLevelPath.GetPathByID(LevelId), OnLevel);
    }

    private void OnLevel(Template template)
    {
        SpawnRoot(template).KeepAcrossScenes();
        var stage = Now.Stage =
            gameObj!.GetComponent<RaceStage>() ?? throw new InvalidOperationException("the level has no race");
        currLevelID = stage.levelID;
        stage.Join(Context);
        var canvas = FindCanvas(gameObj);
        var guide = stage.guide;
        Load<Template>(FirstTextPath, text => guide?.SetFirstText(text.Instantiate(canvas)));
        if (LevelId <= GuidedLevels)
            LoadGuides(canvas);
        Load<TextAsset>(GetABPath_CSV.GetCSVPath(), OnTable);
    }

    private void LoadGuides(Transform canvas)
    {
        LoadAll<Template>(
            HintPaths,
            hints => stage?.guide?.SetHints([.. hints.Select(hint => hint.Instantiate(canvas))])
        );
        if (gameObj!.Transform.Find(Passway) is { } passway)
            Load<Template>(ArrowPath, arrow => stage?.guide?.SetArrow(arrow.Instantiate(passway)));
    }

    private void OnTable(TextAsset table)
    {
        Now.Stage!.Begin(CSVABData.Parse(table.Text), LevelId);
        BeginPlay();
    }

    /// <summary>The first child whose name holds "canvas", else a new object at the root of the scene.</summary>
    private Transform FindCanvas(SceneObject root)
    {
        foreach (var child in root.Transform.Children)
        {
            var found = child.Name.Contains("canvas", StringComparison.OrdinalIgnoreCase);
            Log.Info($"{child.Name} {found}");
            if (found)
                return child;
        }
        return Own(new SceneObject("Canvas")).Transform;
    }

    /// <summary>The race's own win, reported two seconds after the player crossed the finish.</summary>
    public void Succeed() => Finish();

    /// <summary>The frozen race makes no footsteps; they start again with the next step that the player runs.</summary>
    protected override void OnPause() => stage?.sounds?.Walking(false);
}
