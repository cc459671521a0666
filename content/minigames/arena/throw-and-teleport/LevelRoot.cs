using DeduzoviRodudi;
using static Krin.Content.Palette;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>
/// The level root: the game's physics while it stands, the game manager with the level and weapon lists, the sound
/// manager, the input, the camera, the player and the screen with the aim arrow and the panel.
/// </summary>
internal static class LevelRoot
{
    private const int HudOrder = 10;
    private const float BelowTopBar = -(Ui.TopBar + 10);
    private const float RowBelowLevel = 80;
    private const float RowHeight = 60;

    /// <summary>How far down the screen the level's number and the row of markers or pips reach, in pixels.</summary>
    public const float HudBottom = -BelowTopBar + RowBelowLevel + RowHeight;

    /// <summary>How far under the markers the guide's line stands while it is raised off the weapon or the player.</summary>
    private const float RaisedLineGap = 30;

    public static Template Build()
    {
        var input = new PlayerInput();
        var player = Pieces.Player(input);
        var camera = Stage
            .Camera((0, 0, -Framing.CameraDistance), (0, 0, 0), Framing.FieldOfView, Sky)
            .With(new CamFollow())
            .WithChildren(Effects.Confetti("Confetti").At(0, 4, 8).Waiting());
        var (hud, panel, canvas) = Screen();
        var audio = new AudioManager
        {
            aduioClipList =
            [
                Music.Battle,
                Sounds.Shot,
                Sounds.Hit,
                Sounds.Clang,
                Sounds.Hit,
                Sounds.Coin,
                Sounds.Match,
                Sounds.PowerUp,
                Sounds.Magic,
                Sounds.Explosion,
                Sounds.Lose,
                Sounds.Win,
                Sounds.Whoosh,
                Sounds.Break,
            ],
            clipNames =
            [
                GameSounds.Music,
                GameSounds.Attack,
                GameSounds.BeAttacked,
                GameSounds.Block,
                GameSounds.Kill(1),
                GameSounds.Kill(2),
                GameSounds.Kill(3),
                GameSounds.Kill(4),
                GameSounds.Bang + "_",
                GameSounds.Bang,
                GameSounds.Lose,
                GameSounds.Win,
                GameSounds.Teleport,
                GameSounds.HitWall,
            ],
        };
        var music = new Template("Music").With(new SoundSource(), out var musicSource);
        var effects = new Template("Sounds").With(new SoundSource(), out var effectSource);
        (audio.bkMusic, audio.soundSource) = (musicSource, effectSource);
        var levels = LevelList();
        var manager = new GameManager
        {
            gameCamera = camera.RequireComponent<Camera>(),
            canvas = canvas,
            playerController = player.RequireComponent<PlayerController>(),
            camFollow = camera.RequireComponent<CamFollow>(),
            gamePanel = panel,
            weaponCtrlList = Weapons.All(),
            playerSkinList = Weapons.SkinMeshes(),
            levelList = levels,
        };
        var game = new Template("GameManager").With(manager).WithChildren(player);
        return new Template("levelbase")
            .With(new LevelEnter(), new ListOfLevel { list = levels }, audio, input, EnemyPieces.References())
            .WithChildren(game, camera, Stage.Sun(), music, effects, hud);
    }

    /// <summary>
    /// The templates by place: a level's at its number less one, the tutorial's at its own place, which the level of
    /// that number shares; the first place is never used.
    /// </summary>
    private static Template?[] LevelList()
    {
        var list = new Template?[Levels.Count];
        for (int number = 2; number <= Levels.Count; number++)
            if (number - 1 != GameManager.TutorialTemplate)
                list[number - 1] = Level(Levels.Plan(number), number);
        list[GameManager.TutorialTemplate] = Level(Levels.Plan(1), 1);
        return list;
    }

    /// <summary>A level's template: its bounds and ledges, then every foe, boss, turret and prop by its builder.</summary>
    private static Template Level(LevelPlan plan, int number)
    {
        var level = new Template($"Level {number}").WithChildren(Pieces.Bounds(plan));
        foreach (var ledge in plan.Ledges)
            level.WithChildren(Pieces.Ledge(ledge));
        foreach (var wall in plan.Walls ?? [])
            level.WithChildren(Pieces.Wall(wall));
        var foes = plan.Foes.ToDictionary(foe => foe.Name, EnemyPieces.Enemy);
        level.WithChildren([.. foes.Values]);
        if (plan.Boss is { } boss)
            level.WithChildren(EnemyPieces.Boss(boss));
        foreach (var turret in plan.Turrets ?? [])
            level.WithChildren(EnemyPieces.Turret(turret, foes[turret.Gunner]));
        foreach (var prop in plan.Props ?? [])
            level.WithChildren(Prop(prop));
        return level;
    }

    private static Template Prop(PropEntry prop) =>
        prop switch
        {
            CrateEntry crate => PropPieces.Crate(crate),
            BombEntry bomb => PropPieces.Bomb(bomb),
            PowderEntry powder => PropPieces.Powder(powder),
            GearEntry gear => PropPieces.Gear(gear),
            AirBoxEntry box => PropPieces.AirBox(box),
            _ => throw new ArgumentException($"No builder for the prop {prop.Name}."),
        };

    private static (Template Hud, GamePanel Panel, LayoutRect Canvas) Screen()
    {
        var (aim, arrow) = AimArrow();
        var level = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var markers = Row("Enemies", Marker());
        var pips = Row("Pips", Pip());
        var (guideArrow, tip) = GuideArrow();
        // White, not the arrows' gold: a gold ring round the guide's arrow read as one circling arrow, a call to draw a circle.
        var mask = Ui.Picture("mask", Skin.Ring, White.WithAlpha(0.75f))
            .Pin(Alignment.Centre, size: (220, 220))
            .Inactive();
        var (guide, guidePanel) = Guide(arrow);
        var top = Ui.Group("Top", level, Ui.Group("NormalLevel", markers), Ui.Group("BossLevel", pips))
            .With(new CanvasGroup { BlocksRaycasts = false });
        var panel = new GamePanel
        {
            topLine = top.RequireComponent<CanvasGroup>(),
            lvText = level.RequireComponent<Label>(),
            normalLevelBg = markers.RequireComponent<LayoutRect>(),
            bossLevelBg = pips.RequireComponent<LayoutRect>(),
            guidePanel = guidePanel,
            qzArrow = guideArrow.RequireComponent<LayoutRect>(),
            qzDing = tip,
            mask = mask.RequireComponent<LayoutRect>(),
        };
        var play = Ui.Group("Play", mask, guideArrow, aim, top, guide);
        var pointer = FoeArrow();
        var you = PlayerArrow();
        var weapon = WeaponArrow();
        // Placed in this order each frame; each arrow keeps clear of those placed before it.
        you.Pointer.clearOf = [pointer.Pointer];
        weapon.Pointer.clearOf = [pointer.Pointer, you.Pointer];
        var hud = Ui.Screen("Hud", HudOrder).With(panel).WithChildren(play);
        play.WithChildren(pointer.Arrow, you.Arrow, you.Label, weapon.Arrow, weapon.Label);
        hud.With(pointer.Pointer).With(you.Pointer).With(weapon.Pointer);
        return (hud, panel, play.RequireComponent<LayoutRect>());
    }

    /// <summary>The arrow at the screen's edge that points the way to a foe out of the view.</summary>
    private static (Template Arrow, FoePointer Pointer) FoeArrow()
    {
        var arrow = Ui.Picture("Foe Pointer", Icons.Arrow, Red).Pin(Alignment.Centre, size: (84, 84)).Inactive();
        return (arrow, new FoePointer { arrow = arrow.RequireComponent<LayoutRect>() });
    }

    /// <summary>The arrow and its label at the screen's edge that point to the player out of the view.</summary>
    private static (Template Arrow, Template Label, PlayerPointer Pointer) PlayerArrow()
    {
        // Navy, the dark of the player's own blue: the sky's own colour hid the arrow against the sky behind it.
        var arrow = Ui.Picture("Player Pointer", Icons.Arrow, Navy).Pin(Alignment.Centre, size: (84, 84)).Inactive();
        var label = Ui.Title("Player Pointer Label", "You", 36, Navy).Pin(Alignment.Centre, size: (120, 54)).Inactive();
        var pointer = new PlayerPointer
        {
            arrow = arrow.RequireComponent<LayoutRect>(),
            label = label.RequireComponent<LayoutRect>(),
        };
        return (arrow, label, pointer);
    }

    /// <summary>The arrow and its label at the screen's edge that point to the thrown weapon out of the view.</summary>
    private static (Template Arrow, Template Label, WeaponPointer Pointer) WeaponArrow()
    {
        var arrow = Ui.Picture("Weapon Pointer", Icons.Arrow, Gold).Pin(Alignment.Centre, size: (84, 84)).Inactive();
        var label = Ui.Title("Weapon Pointer Label", "Weapon", 36, Gold)
            .Pin(Alignment.Centre, size: (160, 54))
            .Inactive();
        var pointer = new WeaponPointer
        {
            arrow = arrow.RequireComponent<LayoutRect>(),
            label = label.RequireComponent<LayoutRect>(),
        };
        return (arrow, label, pointer);
    }

    private static (Template Aim, TouchRotateUI Arrow) AimArrow()
    {
        var shaft = Ui.Box("Shaft", Cream.WithAlpha(0.85f)).Pin(Alignment.Bottom, (0, 40), (18, 0));
        var head = Ui.Picture("Head", Icons.Arrow, Gold).Pin(Alignment.Top, (0, 0), (70, 70));
        var arrowRect = new Template("Arrow").Pin(Alignment.Centre, (0, 0), (70, 200)).WithChildren(shaft, head);
        var arrow = new TouchRotateUI();
        var aim = new Template("Aim").Stretch().With(arrow).WithChildren(arrowRect);
        arrow.rectTransform = arrowRect.RequireComponent<LayoutRect>();
        arrow.childRectTrans = shaft.RequireComponent<LayoutRect>();
        return (aim, arrow);
    }

    /// <summary>A row of markers or pips under the level's number, holding the first, which the panel copies.</summary>
    private static Template Row(string name, Template first) =>
        new Template(name)
            .Pin(Alignment.Top, (0, BelowTopBar - RowBelowLevel), (600, RowHeight))
            .With(
                new StackLayout
                {
                    Direction = Axis.Horizontal,
                    Spacing = 12,
                    ChildAlignment = Alignment.Centre,
                }
            )
            .WithChildren(first);

    private static Template Marker() =>
        Ui.Picture("Enemy", Icons.Skull, Red)
            .Pin(Alignment.Centre, size: (56, 56))
            .WithChildren(Ui.Picture("Crossed", Icons.Close, Ink).Stretch().Inactive());

    private static Template Pip()
    {
        var fill = Ui.Picture("Fill", Icons.Heart, Red).Stretch(4);
        var image = fill.RequireComponent<Image>();
        (image.Mode, image.FillAmount) = (ImageMode.Filled, 1);
        return Ui.Picture("Pip", HeartOutline(), Ink).Pin(Alignment.Centre, size: (64, 64)).WithChildren(fill);
    }

    /// <summary>
    /// A lost heart: the heart's rim alone, hollow. A dark filled heart behind the red one read as a heart left once
    /// the row turned see-through over a foe, where a hollow one still reads as lost at any fade.
    /// </summary>
    private static Sprite HeartOutline() =>
        Art.Sprite("Heart Outline", 100, 100, pen => pen.Stroke(HeartPath, HeartRim, White));

    /// <summary>The kit's heart, traced on its own 100 px square.</summary>
    private const string HeartPath = "M50 88 C-14 46 18 -4 50 30 C82 -4 114 46 50 88 Z";
    private const float HeartRim = 9;

    /// <summary>The guide's arrow, pointing up when unturned, with its tip "ding"; it starts along the guide's first swipe.</summary>
    private static (Template Arrow, LayoutRect Tip) GuideArrow()
    {
        var ding = new Template("ding").Pin(Alignment.Top, (0, 0), (10, 10));
        var arrows = Ui.Picture("arrows", Icons.Arrow, Gold.WithAlpha(0.9f)).Stretch().WithChildren(ding);
        // Drawn the length of its box, shaft and all: kept square it was a head alone, lost beside the aim's own head.
        arrows.RequireComponent<Image>().PreserveAspect = false;
        var pa = new Template("arrowPa").Pin(Alignment.Bottom, (0, 60), (90, 180)).WithChildren(arrows);
        var arrow = new Template("QzArrow")
            .Pin(Alignment.Centre, size: (10, 10))
            .Turned(0, 0, GuidePanel.FirstSwipeTurn)
            .WithChildren(pa)
            .Inactive();
        return (arrow, ding.RequireComponent<LayoutRect>());
    }

    /// <summary>How far in from its box's sides the line keeps, so that it stays inside the box as it swells.</summary>
    private static readonly Vector2 PulseRoom = new(40, 10);

    private static void FitPulse(Label line)
    {
        var rect = (LayoutRect)line.Transform;
        (rect.OffsetMin, rect.OffsetMax) = (PulseRoom, -PulseRoom);
    }

    private static (Template Guide, GuidePanel Panel) Guide(TouchRotateUI arrow)
    {
        var finger = Ui.Hand("Finger").Pin(Alignment.Centre).Inactive();
        var tip = Ui.Hint("Tip", "");
        FitPulse(tip.Part<Label>("Text"));
        var panel = new GuidePanel
        {
            finger = finger.RequireComponent<LayoutRect>(),
            touchRotateUI = arrow,
            contenttext = tip.Part<Label>("Text"),
            textBox = tip.RequireComponent<LayoutRect>(),
            raisedTop = HudBottom + RaisedLineGap,
        };
        var guide = new Template("Guide").Stretch().With(panel).WithChildren(finger, tip).Inactive();
        return (guide, panel);
    }
}
