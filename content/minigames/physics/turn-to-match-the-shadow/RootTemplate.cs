/*
 * Assembles the tree that the first bundle carries beside its levels: a root with the game's
 * components on it, and the room, markers, sounds and screen beneath. Make first creates the
 * templates and sound sources that are shared, then hands the same instances to the components as
 * references and to the root as children. The player's texts travel from Texts through
 * LanguageTable into the level component's text asset.
 */
using System.Globalization;
using System.Text;
using IxShadowTrick;
using xq.MiniGameBase;

namespace Krin.Content.TurnToMatchTheShadow;

/// <summary>The game's root: the level and screen components, the managers, the room and the screen.</summary>
internal static class RootTemplate
{
    /// <summary>The game's texts by id, in English: what the player reads.</summary>
    public static IReadOnlyList<(int Id, string Text)> Texts { get; } =
    [
        (PropController.DragTextLevel1, "Turn it until its shadow makes a picture"),
        (PropController.DragTextLevel2, "Now turn it until the shadow makes a picture"),
    ];

    public static Template Make()
    {
        var camera = Room.Camera();
        // The lamp's templates are built once and kept, since LevelEnter must refer to the very
        // ones that join the tree; a second call would build another pair.
        var lamp = Room.Lamp();
        var placement = new Template("Shadow Caster Place")
            .At(Stagecraft.CasterPosition)
            .Scaled(Stagecraft.ShadowScale);
        var anchor = new Template("Level Tag Place").At(Stagecraft.LabelAnchor);
        var backgrounds = Backgrounds.All();
        var win = Win();
        var music = new Template("Music").With(new SoundSource { Clip = Music.Calm, Loop = true }, out var musicSource);
        var effects = new Template("Effects").With(new SoundSource(), out var effectSource);
        // The material given here is the one that Room.Walls puts on the wall quad, so a texture
        // set on it shows on the wall.
        var level = new LevelEnter
        {
            lights = [.. lamp],
            backGrounds = [.. backgrounds],
            mat = Room.Wall,
            shadowTextures = [.. Backgrounds.Wallpapers],
            textAsset = new TextAsset(LanguageTable()),
            blackNode = placement.Transform,
            levelPosNode = anchor.Transform,
            winpar = win,
            musicAS = musicSource,
            effectAS = effectSource,
        };
        // Made before the root because Hud.Build needs the same level and screen objects that the
        // root carries.
        var screen = new UIManager();
        return new Template(IxShadowTrickEnter.RootName)
            .With(
                level,
                new GameManager { mainCamera = camera.RequireComponent<Camera>() },
                screen,
                new AudioManager { effectAS = effectSource, effectAudioClipList = Effects() },
                new RoomLight()
            )
            .WithChildren(camera, Room.Fill(), Room.LampBody())
            .WithChildren(lamp)
            .WithChildren(Room.Walls())
            .WithChildren(backgrounds)
            .WithChildren(placement, anchor, win, music, effects, Hud.Build(level, screen));
    }

    /// <summary>The game's language table, as the shared texts read it.</summary>
    public static string LanguageTable()
    {
        // Rows are written unquoted, so a text must hold no comma or line break, as these part the
        // columns and rows.
        var table = new StringBuilder("id,text\n");
        foreach (var (id, text) in Texts)
            table.Append(CultureInfo.InvariantCulture, $"{id},{text}\n");
        return table.ToString();
    }

    /// <summary>
    /// Inside this class the method's name hides Krin.Content.Effects, so Win writes that one out
    /// in full.
    /// </summary>
    private static List<SoundItem> Effects() =>
        [
            Item(AudioManager.LampsOn, Sounds.Click),
            Item(AudioManager.Flip, Sounds.Whoosh),
            Item(AudioManager.Win, Sounds.Win),
            Item(AudioManager.Button, Sounds.Pop),
        ];

    private static SoundItem Item(string name, SoundClip clip) => new() { Name = name, audioClip = clip };

    /// <summary>Sparkles over the shadow and confetti before it, once the shape has matched.</summary>
    private static Template Win() =>
        new Template("Win Effect")
            .WithChildren(
                Krin.Content.Effects.Sparkle("Sparkle", Palette.Gold, 2.4f)
                    .At(Stagecraft.ShadowCentre - new Vector3(0, 0, 0.3f)),
                Krin.Content.Effects.Confetti("Confetti", 1.6f).At(0, 4, -1)
            )
            .Inactive();
}
