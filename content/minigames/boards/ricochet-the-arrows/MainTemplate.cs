using System.Numerics;
using static Krin.Content.Palette;

namespace Krin.Content.RicochetTheArrows;

/// <summary>
/// The main template: the holder with the piece templates, the camera over the arena's ground, the music and the
/// sounds, and the screen with the level, the shots left, the buttons, the touch panel and the hints.
/// </summary>
internal static class MainTemplate
{
    public const string HowToPlay =
        "Drag sideways to turn every archer at once, then tap to shoot. Arrows bounce off stone!";
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public static Template Build()
    {
        var holder = new RudEroRevArLevelEnter
        {
            playermo = Characters.PlayerArcher(),
            jianshoumo = Characters.EnemyArcher(),
            dajianshoumo = Characters.BigEnemyArcher(),
            jinzhanmo = Characters.Melee(boss: false),
            jinzhanbossmo = Characters.Melee(boss: true),
            renzhimo = Characters.Hostage(),
            jiantoumo = Characters.Arrow("Arrow", Sky),
            jiantoumoai = Characters.Arrow("Enemy Arrow", Orange),
            bombBoxmo = Arena.ExplosiveBox(),
            xianjingmo = Arena.Crossbow(),
        };
        var music = new Template("Music").WithSound(Music.Calm, loops: true);
        holder.yudio = music.RequireComponent<SoundSource>();
        var sounds = new SoundManager { clipCommonList = Clips() };
        var root = new Template("Ricochet the Arrows")
            .With(holder)
            .With(new SoundSource { PlayOnEnable = false })
            .With(sounds);
        sounds.audioSource = root.RequireComponent<SoundSource>();
        return root.WithChildren(
            Stage
                .BoardCamera((0, 0, 0.4f), 10.2f, pitch: 64, background: Grass.Darker(0.3f))
                .With(new GlowPost { useEngineDepthMode = false }),
            Stage.Sun(pitch: 55, yaw: 30),
            Land.Ground("Ground", new Rect(-5, -7, 10, 14), Sand.Lighter(0.1f), square: 1),
            music,
            Screen(holder)
        );
    }

    /// <summary>The clips in the order of <see cref="SoundType"/>.</summary>
    private static List<SoundClip> Clips() =>
        [
            Sounds.Click,
            Sounds.Hit,
            Sounds.Break,
            Sounds.Lose,
            Sounds.Hit,
            Sounds.Explosion,
            Sounds.Whoosh,
            Sounds.Clang,
        ];

    private const float ShotIconSize = 48;
    private const float ShotIconInset = 10;

    private static Template Screen(RudEroRevArLevelEnter holder)
    {
        var touch = new Template("Touch")
            .With(new LayoutRect(), new Image { Color = White.WithAlpha(0) }, new Eventinterface())
            .Pin(Alignment.Bottom, size: (720, 1280 - Ui.TopBar));
        var level = Ui.Title("Level", "Level 1", 44)
            .Pin(Alignment.Top, (0, BelowTopBar), (300, 64))
            .As(out var levelText);
        var shots = Ui.Counter("Shots", Icons.Arrow, "3").Pin(Alignment.Top, (0, BelowTopBar - 76)).As(out var counter);
        // The arrow fills its picture to the edges, so it sits inside the pill rather than over its rim.
        counter.Part<LayoutRect>("Icon").Pin(Alignment.Left, new Vector2(ShotIconSize), new Vector2(ShotIconInset, 0));
        var back = Ui.IconButton("Back", Icons.Home, Slate)
            .Pin(Alignment.TopRight, (-20, BelowTopBar), (96, 96))
            .As(out var backButton);
        var retry = Ui.IconButton("Retry", Icons.Restart, Slate)
            .Pin(Alignment.TopRight, (-130, BelowTopBar), (96, 96))
            .As(out var retryButton);
        holder.levetex = levelText.RequireComponent<Label>();
        holder.fanhuibtn = backButton.RequireComponent<Button>();
        holder.chongzhibtn = retryButton.RequireComponent<Button>();
        counter.With(new JianUI { jianshunum = counter.Part<Label>("Text") });
        return Ui.Screen("Hud", HudOrder)
            .WithChildren(
                touch,
                level,
                shots,
                back,
                retry,
                TrapHint(),
                Tutorial(),
                LowerHint(out var hint),
                Legend(hint)
            );
    }

    /// <summary>
    /// What the two colours of aiming line mean, along the foot of the screen; above them the hostage's ring, the
    /// crossbow's, and the mark of a line that would hit the player's side, each on the lowest row left free.
    /// </summary>
    private static Template Legend(Template hint)
    {
        var lines = Ui.Box("Legend", Ink.WithAlpha(0.55f))
            .Pin(Alignment.Bottom, (0, 4), (700, 44))
            .WithChildren(
                Swatch("Own Line", Sky, -300),
                Ui.Text("Own", "Your arrow", 22, White).Pin(Alignment.Centre, (-205, 0), (150, 40)),
                Swatch("Enemy Line", Orange, -85),
                Ui.Text("Enemy", "Enemy arrows, shot with yours", 22, White).Pin(Alignment.Centre, (125, 0), (390, 40))
            );
        var hostage = Ui.Box("Hostage Key", Ink.WithAlpha(0.55f))
            .Pin(Alignment.Bottom, (0, FootKeys.FirstRow), (600, 44))
            .WithChildren(
                Swatch("Hostage Ring", Gold, -250),
                Ui.Text("Hostage", "Gold ring: a hostage. No arrow may hit it!", 22, White)
                    .Pin(Alignment.Centre, (30, 0), (500, 40))
            );
        var trap = Ui.Box("Crossbow Key", Ink.WithAlpha(0.55f))
            .Pin(Alignment.Bottom, (0, FootKeys.FirstRow), (600, 44))
            .WithChildren(
                Swatch("Crossbow Mark", Wood.Darker(0.2f), -250),
                Ui.Text("Crossbow", "Crossbow: hit it and it fires every 2 s!", 22, White)
                    .Pin(Alignment.Centre, (30, 0), (500, 40))
            );
        var ownSide = Ui.Box("Own Side Key", Ink.WithAlpha(0.55f))
            .Pin(Alignment.Bottom, (0, FootKeys.FirstRow + FootKeys.RowStep), (600, 44))
            .WithChildren(
                Swatch("Own Side Cross", Characters.OwnSideHit, -250),
                Ui.Text("Own Side", "Red cross: that arrow hits your side!", 22, White)
                    .Pin(Alignment.Centre, (30, 0), (500, 40))
            );
        return new Template("Keys")
            .With(new LayoutRect())
            .Stretch()
            .WithChildren(lines, ownSide, trap, hostage)
            .With(
                new FootKeys
                {
                    hostageKey = hostage,
                    trapKey = trap,
                    ownSideKey = ownSide,
                    hint = hint,
                }
            );
    }

    private static Template Swatch(string name, Color colour, float x) =>
        Ui.Box(name, colour).Pin(Alignment.Centre, (x, 0), (44, 10));

    private static Template TrapHint()
    {
        var panel = Ui.Box("Trap Hint", Ink.WithAlpha(0.6f))
            .Pin(Alignment.Top, (0, BelowTopBar - 170), (520, 80))
            .WithChildren(Ui.Title("Text", "", 34, Gold).Stretch(10).As(out var text))
            .With(new Scaling());
        panel.RequireComponent<Scaling>().img = panel.Transform;
        var hint = new Template("Trap").With(new LayoutRect()).Stretch().WithChildren(panel);
        return hint.With(new PaoTaiTishi { tex = text.RequireComponent<Label>(), texnode = panel });
    }

    /// <summary>
    /// The hand that slides to show the drag, with a line above it. Both lie in the bands of the arena that the two
    /// levels showing them leave empty, under the first row of pieces and clear of the second, so that neither hides a
    /// figure or a pillar before the first press.
    /// </summary>
    private static Template Tutorial()
    {
        var upper = Ui.Title("Upper Hint", "Drag to aim, tap to shoot", 36)
            .Pin(Alignment.Centre, (0, 42), (640, 50))
            .With(new UpDownAni());
        var hand = Ui.Picture("Hand", Skin.Hand)
            .Pin(Alignment.Centre, (-45, -150), (120, 120))
            .With(new HuaDong { nummin = -120, nummax = 30 });
        return new Template("Tutorial")
            .With(new LayoutRect())
            .Stretch()
            .WithChildren(hand, upper)
            .With(new TiShiYindao { shangtishi = upper });
    }

    private static Template LowerHint(out Template hint) =>
        Ui.Hint("Lower Hint", HowToPlay).As(out hint).With(new XiaTishi { tex = hint.Part<Label>("Text") });
}
