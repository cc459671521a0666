/*
 * Builds the shield puzzle's card and a single template, "game", that holds the whole game. Root
 * makes each manager as a component, puts each on a child of its own and hands them the camera,
 * line, sounds and levels they refer to. The interface is built last, around the same UIMgr that
 * sits among the managers. The card's level count and the list of levels both come from
 * Levels.All, so a level added there reaches both.
 */
using DezeveRera.RuvG;
using Krin.Launching;
using ZoduZiDezER;
using static Krin.Content.Palette;
using Levels = Krin.Content.DrawAShield.Levels;

namespace Krin.Content.DrawAShield;

/// <summary>The shield puzzle: its card, and its template with the managers, the stage, the screen and the levels.</summary>
public sealed class DrawAShieldContent : ContentSource
{
    public const string Folder = "draw-a-shield";

    public override void Build(ContentOutput output)
    {
        var card = GameCard.For<ZoduZiDezEREnter>(
            folder: Folder,
            group: "Contraptions",
            title: "Draw a Shield",
            howToPlay: Screen.HowToPlay,
            levels: Levels.All.Count
        );
        output.Card(card, Screen.Card);
        output.Bundle(ZoduZiDezEREnter.Template).Add("game", Root());
    }

    public static Template Root()
    {
        var camera = Stage.Camera((0, 0, 0), (0, 0, 1), Layout.FieldOfView, Sky.Lighter(0.25f));
        // The rig carries the position and the camera stays at its origin, so the camera's own
        // offset is zero at the start.
        var rig = new Template("Camera Rig").At(0, Layout.CameraHeight, -Layout.CameraDistance).WithChildren(camera);
        // Kept in a variable because the manager list and Screen.Build must share this one
        // instance; a second UIMgr would leave the one in the game without what the screen sets on
        // it.
        var ui = new UIMgr();
        var effects = Effects();
        var managers = new Component[]
        {
            new ConfigMgr(),
            new ProgressMgr { shadowDistance = 40 },
            new SaveAllMgr { levels = [.. Enumerable.Range(1, Levels.All.Count).Select(Level)] },
            new LineMgr { mat = Looks.Line, linePrefab = LineLook() },
            ui,
            new InputMgr(),
            new CameraMgr { mainCam = camera.RequireComponent<Camera>() },
            new AudioMgr
            {
                boom = Sounds.Explosion,
                pound = Sounds.Hit,
                win = Sounds.Win,
            },
            new VibrationMgr(),
            new ShieldFpsMgr(),
            new RuvLocalizeMgr
            {
                LanguageCsv = new RuvReferObject { name = "language", _realRefer = Texts.Table },
            },
        };
        // Gives one template per component, in the same order, so an index into managers is also
        // valid here; the next statement depends on that.
        var manager = managers.Select(component => new Template(component.GetType().Name).With(component)).ToArray();
        // AudioMgr's object also gets a sound source. Looking it up by type lets the list be
        // reordered freely, but AudioMgr must stay in it: without it FindIndex returns -1 and the
        // indexer throws.
        manager[Array.FindIndex(managers, component => component is AudioMgr)]
            .With(new SoundSource { PlayOnEnable = false });
        return new Template("ZoduZiDezER")
            .With(new RuvGame { options = FrameworkCopy.Options }, new RuvGameEntry(), new RuvGameEntryGenFromPrefab())
            .WithChildren(manager)
            .WithChildren(effects)
            .WithChildren(rig, Stage.Sun(pitch: 40, yaw: 25), Scenery(), Screen.Build(ui));
    }

    /// <summary>The drawn line's object: its band is drawn with a dark rim.</summary>
    private static Template LineLook()
    {
        // The outline is added with the template and then fetched back to be styled, so the
        // settings land on the component that the line carries.
        var line = new Template("Line").With(new MeshRenderer(), new Outline());
        var rim = line.RequireComponent<Outline>();
        (rim.OutlineColor, rim.OutlineWidth) = (Orange.Darker(0.35f), 4);
        return line;
    }

    /// <summary>
    /// Numbers start at 1, as Build reads entry number - 1 of the list; 0 would throw. Root does
    /// not add the levels as children: SaveAllMgr holds them through this component, and each comes
    /// inactive from Build.
    /// </summary>
    private static SaveRuvLevel Level(int number) => DrawAShield.Levels.Build(number).RequireComponent<SaveRuvLevel>();

    /// <summary>
    /// Makes the effects as inactive children of the manager's object, with the manager's fields
    /// pointing at their emitters. A new effect needs both steps: a field alone would refer to an
    /// object outside the template.
    /// </summary>
    private static Template Effects()
    {
        Template Effect(Template effect) => effect.Waiting().Inactive();
        var hit = Effect(Krin.Content.Effects.Burst("Hit", Yellow, 0.8f));
        var blood = Effect(Krin.Content.Effects.Burst("Blood", Red, 0.9f));
        var boom = Effect(Krin.Content.Effects.Explosion("Boom", 1.2f));
        // The victory burst alone gets a place here: one unit up, and one towards the camera,
        // which stands at negative z.
        var victory = Effect(Krin.Content.Effects.Confetti("Victory", 1.5f)).At(0, 1, -1);
        var fuse = Effect(Krin.Content.Effects.Sparkle("Fuse", Orange, 0.5f));
        var firework = Effect(Krin.Content.Effects.Confetti("Firework"));
        var manager = new EffectMgr
        {
            hitPrefab = hit.RequireComponent<ParticleEmitter>(),
            bloodPrefab = blood.RequireComponent<ParticleEmitter>(),
            boomPrefab = boom.RequireComponent<ParticleEmitter>(),
            victoryPrefab = victory.RequireComponent<ParticleEmitter>(),
            bombfusePrefab = fuse.RequireComponent<ParticleEmitter>(),
            fireworkPrefab = firework.RequireComponent<ParticleEmitter>(),
        };
        return new Template(nameof(EffectMgr)).With(manager).WithChildren(hit, blood, boom, victory, fuse, firework);
    }

    /// <summary>Trees and hills behind the plane of play.</summary>
    private static Template Scenery() =>
        new Template("Scenery").WithChildren(
            Props.Tree(Leaf).ToTemplate("Tree").At(-3.2f, Layout.GroundTop, 3).Scaled(1.8f),
            Props.Tree(Pine).ToTemplate("Tree").At(3.4f, Layout.GroundTop, 4).Scaled(2.2f),
            Props.Bush(Leaf).ToTemplate("Bush").At(1.8f, Layout.GroundTop, 2).Scaled(1.2f),
            Props.Rock().ToTemplate("Rock").At(-1.8f, Layout.GroundTop, 2.5f),
            new Model().Box((30, 6, 1), Grass.Darker(0.15f), (0, -3, 0)).ToTemplate("Hills").At(0, Layout.GroundTop, 9)
        );
}
