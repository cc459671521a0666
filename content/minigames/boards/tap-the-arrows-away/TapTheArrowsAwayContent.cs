/*
 * Builds the tap-away puzzle's launcher card and its two bundled assets, the game root and the
 * interface. Build makes the maps once and passes the same array on to both, so the hints are
 * worked out from the very maps that the board gets. Root joins camera, backdrop, board, input,
 * guide, music, sounds and level table into one template, and wires them by references to objects
 * built earlier in the method. Level numbers and map numbers differ: Maps.MapOf turns one into the
 * other, for the level table as well as for the hints.
 */
using Krin.Launching;
using static Krin.Content.Palette;

namespace Krin.Content.TapTheArrowsAway;

/// <summary>The tap-away puzzle: its card, the game root with the pieces and maps, the interface and the level table.</summary>
public sealed class TapTheArrowsAwayContent : ContentSource
{
    public const string Folder = "tap-the-arrows-away";

    public override void Build(ContentOutput output)
    {
        var maps = Maps.Make();
        output.Card(
            GameCard.For<VirOzururEnter>(Folder, "Board puzzles", "Tap the Arrows Away", Screen.HowToPlay, Maps.Levels),
            Screen.Card
        );
        foreach (var (path, asset) in Assets(maps))
            output.Bundle(path).Add(asset);
    }

    /// <summary>The game root over these maps and the interface, under the paths the entry asks for.</summary>
    internal static IEnumerable<(string Path, EngineObject Asset)> Assets(TapPuzzle[] maps)
    {
        yield return (BundleLoader.FullPath(BundleLoader.PrefabPath("GameRoot")), Root(maps));
        // The interface needs the maps in level order, because it teaches a piece's rule on the
        // first level that holds it, while Root takes them in map order. LevelMaps stops at the
        // first level whose map number lies outside the array, so it may yield fewer maps than
        // Maps.Levels.
        yield return (BundleLoader.FullPath(BundleLoader.PrefabPath("UI")), Screen.Interface(LevelMaps(maps)));
    }

    /// <summary>The map of each level in the levels' order, as far as the maps go.</summary>
    private static TapPuzzle[] LevelMaps(TapPuzzle[] maps) =>
        [
            .. Enumerable
                .Range(1, Maps.Levels)
                .Select(level => maps.ElementAtOrDefault(Maps.MapOf(level) - 1))
                .TakeWhile(map => map is not null)
                .Select(map => map!),
        ];

    /// <summary>
    /// Keeps the order of the maps: index 0 becomes "map1". The level table's map numbers count
    /// from 1 in the same way, so reordering the array changes which map a level plays.
    /// </summary>
    private static Template Root(TapPuzzle[] maps)
    {
        // One material instance goes to both the pieces and ResBehaviour, so that the two refer to
        // the same object.
        var themed = new Material(Model.Matte) { Name = "Theme" };
        var camera = Stage.FlatCamera(Const.DEFAULT_WIDTH, Themes.Sky);
        // The same factor on both axes keeps the picture's proportions and brings its half-height
        // from 6.14 to DEFAULT_WIDTH, the size the camera is given. The renderer starts without a
        // sprite; ResBehaviour gets it together with the list of backdrops.
        var backdrop = new Template("Background")
            .At(0, 0, 2)
            .Scaled(Const.DEFAULT_WIDTH / Themes.BackdropHalfHeight, Const.DEFAULT_WIDTH / Themes.BackdropHalfHeight, 1)
            .With(new SpriteRenderer { SortingOrder = -10 });
        // The arrays textures, bgs and color all run over Themes.All in its order, so one index
        // means the same theme in each of them.
        var res = new ResBehaviour
        {
            nodeFactory = new MapNodeFactory { Name = "NodeFactory", prefabs = Pieces.All(themed) },
            levelConfigs = new LevelConfigs
            {
                Name = "LevelConfigs",
                maps = [.. maps.Select((map, index) => new TextAsset(Maps.File(map)) { Name = $"map{index + 1}" })],
            },
            camera = camera.RequireComponent<Camera>(),
            textures = [.. Themes.All.Select(theme => theme.Face)],
            bgs = [.. Themes.All.Select(theme => theme.Backdrop)],
            color = [.. Themes.All.Select(theme => theme.Colour)],
            material = themed,
            bg = backdrop,
            spriteRenderer = backdrop.RequireComponent<SpriteRenderer>(),
        };
        var music = new Template("Music").WithSound(Music.Calm, loops: true);
        res.bgm = music.RequireComponent<SoundSource>();
        // Camera, backdrop and music must be placed here as well as wired into ResBehaviour, or
        // its references would point at objects outside the game root.
        return new Template("GameRoot").WithChildren(
            camera,
            Stage.Sun(pitch: 40, yaw: 20).Turned(-40, 20, 0),
            backdrop,
            new Template("Board").With(res),
            new Template("Input").With(new PieceInput { mCamera = camera.RequireComponent<Camera>() }),
            Guide(),
            music,
            new Template("Sound").With(new SoundSource { PlayOnEnable = false }, Sounds()),
            new Template("Tables").With(new StaticPool { levelObj = LevelTable() })
        );
    }

    private static Template Guide()
    {
        // The hand is a child of the guide, so this offset is measured from the guide's own
        // position.
        var hand = new Template("Hand")
            .At(0.25f, -0.45f, -1)
            .With(
                new SpriteRenderer
                {
                    Sprite = Skin.Hand,
                    SortingOrder = 20,
                    Size = new Vector2(0.9f),
                }
            );
        // HintTop is a share of the screen's height, read from the layout of the hint box itself,
        // so it follows when that box is moved or resized.
        var guide = new GuideBehaviour { hand = hand.Transform, hintTop = Screen.HintTop };
        return new Template("Guide").With(guide).WithChildren(hand);
    }

    /// <summary>
    /// The clips are named through their namespace because this method, also called Sounds, would
    /// hide the class. The numbers in boardList are the semitones of a major scale over one octave;
    /// Select passes each with its index to Removal, which gives eight clips in rising order.
    /// </summary>
    private static SoundMgr Sounds() =>
        new()
        {
            gameSuccess = Krin.Content.Sounds.Win,
            gameFail = Krin.Content.Sounds.Lose,
            gear = Krin.Content.Sounds.Clang,
            wrong = Krin.Content.Sounds.Wrong,
            rotate = Krin.Content.Sounds.Whoosh,
            boardList = [.. new[] { 0, 2, 4, 5, 7, 9, 11, 12 }.Select(Removal)],
        };

    /// <summary>A swish that rises a step with each board in a quick series.</summary>
    private static SoundClip Removal(int semitones, int index)
    {
        // Twelve semitones double the pitch: 0 gives 440, 7 about 659 and 12 gives 880. The
        // divisor must stay a float, since whole-number division would turn every step below 12
        // into 0.
        float hertz = 440 * MathF.Pow(2, semitones / 12f);
        // The second frequency keeps the same ratio to the first in each clip, 440 to 704 for the
        // lowest, so the clips differ in pitch but not in shape.
        return new Synth(0.16f).Tone(0, 0.16f, hertz, hertz * 1.6f, Timbre.Sine).ToClip($"Removal {index + 1}", 0.45f);
    }

    /// <summary>Each level's map; the rotor's tutorial, last in the list, plays where rotors first come.</summary>
    private static TextAsset LevelTable() =>
        new Table()
            .Row("index", "note", "id", "level_index")
            .Row("int", "string", "int", "int")
            .Row("", "", "level number", "map number")
            .Row("", "", "", "")
            .Rows(
                Enumerable
                    .Range(1, Maps.Levels)
                    .Select(level => new object?[] { level - 1, $"level {level}", level, Maps.MapOf(level) })
            )
            .ToAsset("level");
}
