using VirOzurur;
using static Krin.Content.Palette;
using static Krin.MiniGames.PathDraw.Flight.FlightDefine;

namespace Krin.Content.Flight;

/// <summary>What a flight game's screen carries of its own: its name, its hint, its pool, its rider and its voices.</summary>
public sealed record FlightScreen
{
    public required string Title { get; init; }

    public required string HowToPlay { get; init; }

    public required FlightGameOptions Options { get; init; }

    /// <summary>The rider of the template, in a game whose levels name none.</summary>
    public RiderLook? Rider { get; init; }

    /// <summary>The look of each character that the pool holds, in a game whose levels name one.</summary>
    public IReadOnlyDictionary<ERoleType, RiderLook> Roles { get; init; } = new Dictionary<ERoleType, RiderLook>();
}

/// <summary>The game's root: camera, the world that the level joins, the pen, the balloon with its rider, the label.</summary>
internal sealed class FlightGameTemplate(FlightKinds kinds, FlightScreen screen)
{
    /// <summary>The camera's distance from the play, and its view, for which the levels are laid out.</summary>
    public const float CameraDistance = 12.1f;
    public const float FieldOfView = 60;

    /// <summary>Where a role taken from the pool hangs under the player controller.</summary>
    private static readonly Xyz RoleRoot = (-0.04f, -2.144f, 0);

    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    private readonly FlightRider rider = new(kinds);

    public Template Build()
    {
        var camera = Stage.Camera((0, 0, -CameraDistance), (0, 0, 0), FieldOfView, Sky);
        var world = kinds.Make<FlightWorldManager>();
        var pool = kinds.Make<PrefabPool>();
        pool.mPrefabArr = [.. HitEffects(), .. Roles()];
        var sound = Sounds3();
        var fitter = kinds.Make<FlightCameraAdapter>();
        fitter.mMainCamera = camera.RequireComponent<Camera>();
        var drawing = Drawing(camera.RequireComponent<Camera>());
        var (hud, ui) = Hud();
        var poolRoot = new Template("Pool");
        pool.RootTrans = poolRoot.Transform;
        return new Template(screen.Title)
            .With(world, pool, sound.Manager, fitter, ui)
            .WithChildren(
                camera,
                Stage.Sun(40, -25),
                Backdrop(),
                new Template("World"),
                drawing,
                Player(),
                hud,
                poolRoot,
                sound.Music,
                sound.Effects
            );
    }

    private IEnumerable<PrefabPool.PrefabItem> HitEffects()
    {
        var effects = new (EFxHitType Kind, Template Effect)[]
        {
            (EFxHitType.Blood, Effects.Burst("FxBlood", Red)),
            (EFxHitType.Smoke, Effects.Smoke("FxSmoke", Stone)),
            (EFxHitType.Fire, Effects.Burst("FxFire", Orange, 1.3f)),
            (EFxHitType.DropWater, Effects.Splash("FxDropWater", Water)),
            (EFxHitType.DropVenom, Effects.Splash("FxDropVenom", Purple)),
            (EFxHitType.DropMagma, Effects.Splash("FxDropMagma", Orange)),
        };
        return effects.Select(each => new PrefabPool.PrefabItem
        {
            assetPath = screen.Options.FxPath(each.Kind)!,
            assetObj = each.Effect.Ending(ParticleEnd.Stay),
        });
    }

    private IEnumerable<PrefabPool.PrefabItem> Roles() =>
        screen.Roles.Select(role => new PrefabPool.PrefabItem
        {
            assetPath = screen.Options.RolePath(role.Key)!,
            assetObj = rider.Role(role.Value, role.Key, RoleRoot),
        });

    private Template Drawing(Camera camera)
    {
        var valid = new Template("ValidLine").With(Line(White, White, 0.12f, 20));
        var invalid = new Template("InvalidLine").With(Line(Red, Red.WithAlpha(0.6f), 0.1f, 21));
        var ring = new Model().Ring(0.8f, 0.15f, Red, turn: (90, 0, 0)).ToTemplate("Ring").Scaled(0.5f, 0.5f, 0.5f);
        var controller = kinds.Make<FlightDrawController>();
        controller.mCamera = camera;
        controller.mValidLine = valid.RequireComponent<LineRenderer>();
        controller.mInvalidLine = invalid.RequireComponent<LineRenderer>();
        controller.mInvalidCircleObj = ring;
        return new Template("Draw").With(controller).WithChildren(valid, invalid, ring);
    }

    private static LineRenderer Line(Color start, Color end, float width, int order) =>
        new()
        {
            StartColor = start,
            EndColor = end,
            StartWidth = width,
            EndWidth = width,
            Rounded = true,
            SortingOrder = order,
        };

    /// <summary>The controller with its handle, and the rider of the template where the levels name none.</summary>
    private Template Player()
    {
        var role = screen.Rider is { } look ? rider.Role(look) : null;
        var left = role?.RequireComponent<FlightRoleBehaviour>().mLeftArmRigidbody;
        var right = role?.RequireComponent<FlightRoleBehaviour>().mRightArmRigidbody;
        var handle = rider.Handle(left, right);
        var controller = kinds.Make<FlightPlayerController>();
        controller.mMoveSpeed = 2.5f;
        controller.mHandle = handle.RequireComponent<FlightHandleBehaviour>();
        controller.mRole = role?.RequireComponent<FlightRoleBehaviour>();
        var player = new Template("Player").With(controller).WithChildren(handle);
        return role is null ? player : player.WithChildren(role);
    }

    private (Template Hud, FlightInGameUI Ui) Hud()
    {
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var victory = Effects.Confetti("VictoryFx", 2.5f).At(0, 2, -2);
        var ui = kinds.Make<FlightInGameUI>();
        (ui.mLevelTxt, ui.mVictoryFx) = (level.RequireComponent<Label>(), victory);
        var howTo = Ui.Hint("Hint", screen.HowToPlay).With(new FlightHowTo());
        var hint = Ui.Screen("Hud", HudOrder).WithChildren(level, howTo);
        return (new Template("Interface").WithChildren(hint, victory), ui);
    }

    private (FlightSoundManager Manager, Template Music, Template Effects) Sounds3()
    {
        var music = new Template("Music").With(new SoundSource { Loop = true, PlayOnEnable = false });
        var effects = new Template("OneShots").With(new SoundSource { PlayOnEnable = false });
        var manager = kinds.Make<FlightSoundManager>();
        manager.mBGMSource = music.RequireComponent<SoundSource>();
        manager.mOneShotSource = effects.RequireComponent<SoundSource>();
        manager.mBGM = Music.Calm;
        manager.mVictory = Sounds.Win;
        if (screen.Options.VoicesByRole)
            (manager.mDamage, manager.mDamageMale, manager.mDead, manager.mDeadMale) = Voices.All;
        else
            (manager.mDamage, manager.mDead) = (Sounds.Hit, Sounds.Lose);
        return (manager, music, effects);
    }

    /// <summary>Hills and clouds far behind the play.</summary>
    private static Template Backdrop()
    {
        var model = new Model()
            .Box((40, 6, 1), Grass, at: (0, -10, 8))
            .Ball((9, 5, 1), Leaf, at: (-5, -7.5f, 7))
            .Ball((11, 6, 1), Grass.Lighter(0.1f), at: (6, -8, 7.5f));
        foreach (var (x, y) in new (float, float)[] { (-4, 6), (3.5f, 8), (5, 3), (-6, 1) })
            model
                .Ball((2.2f, 0.9f, 0.5f), Snow, at: (x, y, 9))
                .Ball((1.4f, 0.9f, 0.5f), Snow, at: (x + 0.7f, y + 0.3f, 9));
        return TakingNoShadows(model.ToTemplate("Backdrop").Shadowless());
    }

    /// <summary>
    /// The sun slants from the side, so what the play would cast on hills this far back lands well away from what casts
    /// it: the rider's shadow would stand on the hills as a second, dark rider.
    /// </summary>
    private static Template TakingNoShadows(Template template)
    {
        foreach (var renderer in template.GetComponentsInChildren<Renderer>(includeInactive: true))
            renderer.ReceiveShadows = false;
        return template;
    }
}

/// <summary>A woman's and a man's cries, when hurt and when killed: the same falls, a man's an octave and more lower.</summary>
internal static class Voices
{
    public static (SoundClip Hurt, SoundClip HurtMale, SoundClip Dead, SoundClip DeadMale) All =>
        (Hurt("Ouch", 760), Hurt("OuchMale", 300), Dead("Scream", 980), Dead("ScreamMale", 360));

    private static SoundClip Hurt(string name, float pitch) =>
        new Synth(0.32f).Tone(0, 0.32f, pitch, pitch * 0.6f, Timbre.Reed).ToClip(name, 0.5f);

    private static SoundClip Dead(string name, float pitch) =>
        new Synth(0.9f)
            .Tone(0, 0.35f, pitch, pitch * 1.15f, Timbre.Reed)
            .Tone(0.3f, 0.6f, pitch * 1.1f, pitch * 0.35f, Timbre.Reed)
            .ToClip(name, 0.5f);
}
