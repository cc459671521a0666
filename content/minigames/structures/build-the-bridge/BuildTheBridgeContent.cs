/*
 * Packs the bridge builder for output: its card and texts, a root template, a level table, and a
 * bundle for each level and theme. Build drives this, taking levels from Levels.All, so the card's
 * count, the table and the level bundles stay in step. Root creates the managers, gives each its
 * own holder object and joins them with the camera, grid, piece templates and screen. The managers
 * share object references, so Screen.Build can still complete the UI manager after it has been
 * placed on its holder.
 */
using DezeveRera.RuvG;
using Krin.Launching;
using VoVudeRozire;
using static Krin.Content.Palette;

namespace Krin.Content.BuildTheBridge;

/// <summary>The bridge builder: its card, its template with the managers and the screen, its level table, levels and themes.</summary>
public sealed class BuildTheBridgeContent : ContentSource
{
    public const string Folder = ZuriGameEntry.Folder;

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZuriGameEntry>(
            folder: Folder,
            group: "Structures",
            title: "Build the Bridge",
            howToPlay: Screen.HowToPlay,
            levels: Levels.All.Length
        );
        output.Card(card, Screen.Card);
        output.Texts(ZuriGameEntry.Folder);
        output.Bundle(ZuriGameEntry.Template).Add("game", Root());
        output.Bundle(ZuriGameEntry.Table).Add("levels", Levels.Table);
        // The path comes from the plan's own number, not its place in the array, so numbers must
        // be unique. The table writes the same number as both level and trueLevelIndex.
        foreach (var plan in Levels.All)
            output.Bundle(ZuriGameEntry.LevelPath(plan.Number)).Add("level", Levels.Level(plan));
        // These numbers must cover the Theme values that plans use, now 1 to 3. A plan with theme
        // 4 would get the default colours from Themes.Colours for its banks, but no theme bundle
        // would be written for it.
        foreach (var theme in new[] { 1, 2, 3 })
            output.Bundle(ZuriGameEntry.ThemePath(theme)).Add("theme", Themes.Theme(theme));
    }

    /// <summary>The framework's root: the managers, the camera and light, the world overlay and the screen.</summary>
    public static Template Root()
    {
        var camera = Stage.Camera((0, 1, -20), (0, 1, 0), 60, Sky).As(out var cameraObject);
        var overlay = new Template("WorldOverlay");
        // The grid comes before the creator because gridLook, handed out here, becomes the
        // creator's gridImage.
        var grid = Pieces.Grid(out var gridLook);
        // Kept in a variable because it is used twice: as a manager, and below as the source of
        // the piece templates that go into the tree.
        var supports = new SupportsMgr
        {
            roadPrefab = Refer("road", Pieces.Road()),
            woodPrefab = Refer("wood", Pieces.Wood()),
            steelPrefab = Refer("steel", Pieces.Steel()),
            ropePrefab = Refer("rope", Pieces.Rope()),
            ropePartPrefabRefer = Refer("RopePart", Pieces.RopeSegment()),
            pressureBarPrefabRefer = Refer("PressureBar", Pieces.PressureBar()),
        };
        // The creator is not in the managers list, so it gets no holder there; it reaches the
        // tree's construction through Screen.Build.
        var creator = new BarCreatorUIMgr
        {
            viewTemplate = Pieces.View(),
            previewTemplate = Pieces.Preview(),
            canMovePreviewTemplate = Pieces.Marker(),
            progressTemplate = Pieces.Progress(),
            gridImage = gridLook,
            gridMat = Pieces.GridMaterial,
            reachColor = GridLook.ReachColor,
            pastReachColor = Red,
        };
        var ui = new ZuriUIMgr();
        // One inactive object serves as the sound manager's prefab and is also a child of the
        // root, so both refer to the same source.
        var sound = new Template("Sound Source").With(new SoundSource { PlayOnEnable = false }).Inactive();
        var managers = new Component[]
        {
            new ConfigMgr
            {
                levelCfgText = Levels.Table,
                gameConfig = new() { copyOffset = Pieces.BackSide },
            },
            new RuvPoolMgr(),
            new CopyMgr(),
            new ZuriLevelMgr(),
            new GridMgr { pointTemplate = Pieces.Point() },
            supports,
            new SnapshotMgr(),
            new ProgressMgr { tutorialModuleRefer = Refer("tutorial", Lessons.Overlay()) },
            new CameraMgr { camMain = cameraObject.RequireComponent<Camera>() },
            new Physic3DWorldMgr(),
            new ZuriSfxMgr { prefab = sound.RequireComponent<SoundSource>(), dict = Sfx.All },
            new ZuriVfxMgr { effects = Vfx.All },
            ui,
        };
        // Each holder is named after its manager's runtime type. ToList matters: a lazy query
        // would make new templates each time it was read, so the holder set up on the next line
        // would not be the one added to the root.
        var holders = managers.Select(manager => new Template(manager.GetType().Name).With(manager)).ToList();
        // Single throws unless exactly one holder carries a RuvPoolMgr, so a missing or repeated
        // pool manager stops the build here.
        KeepPooledUnder(holders.Single(holder => holder.GetComponent<RuvPoolMgr>() != null));
        // The templates are read back from the references given to supports, so the tree holds the
        // same objects that the manager refers to, not second copies. The parent is inactive,
        // which keeps them all out of the running scene. A piece kind added to supports needs a
        // line here as well.
        var templates = new Template("Templates")
            .WithChildren(
                (SceneObject)supports.roadPrefab.Refer! as Template ?? throw new InvalidOperationException(),
                (Template)supports.woodPrefab.Refer!,
                (Template)supports.steelPrefab.Refer!,
                (Template)supports.ropePrefab.Refer!,
                (Template)supports.ropePartPrefabRefer.Refer!,
                (Template)supports.pressureBarPrefabRefer.Refer!
            )
            .Inactive();
        // Screen.Build runs while the children are being listed, after ui already sits on its
        // holder. What it sets on ui still counts, because the holder keeps the same instance.
        return new Template("VoVudeRozire")
            .With(new RuvGame { options = Options }, new RuvGameEntry(), new RuvGameEntryGenFromPrefab())
            .WithChildren(holders)
            .WithChildren(
                camera,
                grid,
                Stage.Sun(pitch: 40, yaw: 25),
                overlay,
                templates,
                sound,
                Screen.Build(ui, creator, overlay)
            );
    }

    /// <summary>The lesson follows the builder's gestures and its moving joints, and shows its first step a moment after the screen.</summary>
    private static RuvGameOptions Options =>
        RuvGameOptions.Framework with
        {
            TutorialGestures = TutorialGestures.Moved,
            TutorialFollowsTargets = true,
            TutorialStartFrames = 4,
        };

    /// <summary>Pooled objects are made and given back under the pool manager, so that they go when the game does.</summary>
    private static void KeepPooledUnder(Template holder)
    {
        var pools = holder.RequireComponent<RuvPoolMgr>();
        (pools.root, pools.poolDefaultParent) = (holder.Transform, holder.Transform);
    }

    private static RuvReferObject Refer(string name, Template template) => new() { name = name, _realRefer = template };
}

/// <summary>The game's sounds by the names its code plays them by.</summary>
internal static class Sfx
{
    /// <summary>
    /// Each read builds a new dictionary, so a change made to one result does not show in the next.
    /// The engine clip alone is cached in this class, made on first use and then shared. Several
    /// names may share a clip, as place_road and place_wood do.
    /// </summary>
    public static UDictionary<string, SoundClip> All =>
        new()
        {
            ["default_ui_click"] = Sounds.Click,
            ["place_road"] = Sounds.Place,
            ["place_wood"] = Sounds.Place,
            ["place_steel"] = Sounds.Clang,
            ["place_rope"] = Sounds.Whoosh,
            ["break_wood"] = Sounds.Break,
            ["break_steel"] = Sounds.Clang,
            ["break_rope"] = Sounds.Hit,
            ["car_start"] = Sounds.PowerUp,
            ["car_stop"] = Sounds.Coin,
            ["car_engine"] = Engine,
            ["car_in_water"] = Sounds.Splash,
            ["car_in_env_obj"] = Sounds.Explosion,
            ["win_cheer"] = Sounds.Win,
            ["plane_pass"] = Sounds.Whoosh,
        };

    /// <summary>A low hum that loops while a car drives.</summary>
    private static SoundClip Engine =>
        field ??= new Synth(1)
            .Tone(0, 1, 70, 70, Timbre.Soft)
            .Tone(0, 1, 140, 140, Timbre.Sine)
            .ToClip("Engine", 0.12f);
}

/// <summary>The game's effects by the names its code plays them by.</summary>
internal static class Vfx
{
    /// <summary>
    /// Each read makes a new list and calls the effect builders again, so a caller that needs the
    /// same objects twice must keep the result.
    /// </summary>
    public static List<NamedEffect> All =>
        [
            new() { name = "CartoonyFightAction2", effect = Effects.Burst("Snap", Palette.Wood) },
            new() { name = "Vfx_Confetti", effect = Effects.Confetti("Confetti", 1.6f) },
            new() { name = "WaterSurfaceSplash", effect = Effects.Splash("Splash", Palette.Water, 1.5f) },
            new() { name = "SpikyExplosionFire", effect = Effects.Explosion("Boom", 1.4f) },
        ];
}
