/*
 * Writes the battle's templates as bundles and builds two of them here, the level root and the
 * armies. Root and Armies follow one pattern: they build the parts first, hand the parts'
 * transforms or scripts to the controlling components, then attach those same parts as children.
 * Calling a builder a second time for the child would leave the component pointing at an object
 * outside the tree.
 */
using CardLanes;
using static Krin.Content.Palette;

namespace Krin.Content.StormTheTowers;

// The five templates of a battle, each a bundle named by the path that the entry asks for.
public sealed partial class StormTheTowersContent
{
    private static void WriteGame(ContentOutput output)
    {
        // Pairs by position, and Zip stops at the shorter list without an error, so paths and
        // templates must keep the same order and length.
        foreach (var (path, template) in CardLanesEnter.Paths.Zip(Templates()))
            output.Bundle(path).Add(template.Name, template);
    }

    /// <summary>The templates in the order of the entry's paths.</summary>
    public static Template[] Templates() => [Root(), HandScreen.Hand(), Armies(), Board.Floor(), Spells.Effects()];

    /// <summary>The level root: the screen first, under which the hand goes, then camera, light, sound and music.</summary>
    public static Template Root()
    {
        var light = Stage.Sun(pitch: 50, yaw: 30);
        // The screen is built before the camera, since Board.Camera takes the low and high that
        // Hud gives out.
        var hud = HandScreen.Hud(out var low, out var high, out _);
        // One source in two roles: the level script keeps it as ad, and it also sits on the root
        // as a component.
        var music = new SoundSource
        {
            Clip = Music.Battle,
            Loop = true,
            PlayOnEnable = true,
        };
        var sounds = new SoundManager { clipCommonList = Clips };
        return new Template("Card Lanes")
            .With(new CardLanesLevelEnter { ad = music }, music)
            .WithChildren(
                hud,
                Board.Camera(light, low, high),
                light,
                new Template("Sounds").With(sounds, new SoundSource { PlayOnEnable = false })
            );
    }

    /// <summary>The unit keeper with every unit template, the towers, the dividing line, the opponent and the ghost.</summary>
    public static Template Armies()
    {
        var line = Board.Line();
        var towers = Board.Towers(out var towerScr);
        // The order counts: keeper and holder pick units by index, 0 and 1 for soldiers, 2 and 3
        // for long units, 4 and 5 for shooters, the player's before the opponent's.
        Template[] units =
        [
            Troops.Soldier(true),
            Troops.Soldier(false),
            Troops.Long(true),
            Troops.Long(false),
            Troops.Shooter(true),
            Troops.Shooter(false),
        ];
        var keeper = new CjControle
        {
            lshooter = units[4].Transform,
            hshooter = units[5].Transform,
            paotaiscr = towerScr,
            jiexian = line.Transform,
            typematers =
            [
                Board.Tinted(Stone),
                Board.Tinted(Lime),
                Board.Tinted(Gold),
                Board.Tinted(Red),
                Board.Tinted(Orange),
            ],
            upmaters = [Board.Tinted(Yellow), Board.Tinted(Yellow), Board.Tinted(Gold), Board.Tinted(Yellow)],
        };
        var holder = new CjControlea
        {
            xiaobing = units[0].Transform,
            hongxiaobing = units[1].Transform,
            llong = units[2].Transform,
            hlong = units[3].Transform,
        };
        var opponent = new Template("Opponent")
            .At(0, 0, Board.SpawnDepth)
            .With(new ChanAiScr())
            .WithChildren(new Template("Cursor"));
        var ring = new Model().Ring(SpellArea.ArrowRadius, 0.5f, Blue, (0, 0.3f, 0)).ToTemplate("Ring");
        // The ghost stands at 0.5, so -0.4 brings the frame to a height of 0.1, the same as the
        // opponent's lane.
        var frame = new Model()
            .Box((10, 0.1f, 2 * Board.HalfLength), Blue.WithAlpha(0.35f))
            .ToTemplate("Frame")
            .At(0, -0.4f, 0);
        var ghost = new Template("Ghost")
            .At(0, 0.5f, -30)
            .With(new ChanScr { yuanhuan = ring.Transform, kuan = frame.Transform })
            .WithChildren(ring, frame);
        return new Template("Armies")
            .With(keeper, holder)
            .WithChildren(units)
            .WithChildren(line, towers, opponent, ghost);
    }

    /// <summary>
    /// Only position tells the repeats apart: Hit stands at 7 and 9, Shot at 10 and 13. Adding or
    /// removing an entry shifts the index of those after it.
    /// </summary>
    private static SoundClip[] Clips =>
        [
            Sounds.PowerUp,
            Sounds.Whoosh,
            Sounds.Click,
            Sounds.Place,
            Sounds.Win,
            Sounds.Lose,
            Sounds.Break,
            Sounds.Hit,
            Sounds.Clang,
            Sounds.Hit,
            Sounds.Shot,
            Sounds.Pop,
            Sounds.Fall,
            Sounds.Shot,
            Sounds.Magic,
            Sounds.Explosion,
        ];
}
