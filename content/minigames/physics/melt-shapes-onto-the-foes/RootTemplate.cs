namespace Krin.Content.MeltShapesOntoTheFoes;

/// <summary>
/// The manager-and-UI root: the game manager with its effect source, the sound manager with the music, the pool of
/// cut objects, the player with the laser, the camera and light, the surface that the laser's ray meets, and the
/// screen: a touch area behind all, the level's number, and on the first level a tip and a pointing hand.
/// </summary>
internal static class RootTemplate
{
    public const string HowToPlay =
        "Hold and drag over a shape to melt through it. Drop the pieces on the enemies, never on a hostage! "
        + "Each level lasts 60 seconds.";
    public const string Tip = "Hold and drag down across the slab on both sides of the enemy!";

    /// <summary>The level's time limit, in seconds.</summary>
    public const float TimeLimit = 60;

    public const float CutRadius = 0.1f;

    private const int HudOrder = 10;

    // The level's number stands just below the top bar, where the pause band leaves it in view, and the tip under it.
    private const float LevelTop = -(Ui.TopBar + 4);
    private static readonly Xy TipAt = (0, LevelTop - 72);
    private static readonly Xy TipSize = (640, 96);

    // The first level's slab, where the hand shows a cut, in pixels from the middle of the screen.
    private static readonly Xy HandAt = (58, -95);
    private static readonly Xy HandSlide = (0, -110);

    public static Template Make()
    {
        var camera = Stage.Camera((0, 8.5f, -21), (0, 3.2f, 0), 30, Palette.Sky);
        var cameraComponent = camera.GetComponent<Camera>()!;
        var effects = new Template("Effects").With(new SoundSource { PlayOnEnable = false });
        var music = new Template("Music").With(new SoundSource { Clip = Music.Lively, Loop = true });
        var touch = Ui.Veil("Touch Area", alpha: 0);
        var level = Ui.Title("Level", "Level 1", 46).Pin(Alignment.Top, (0, LevelTop), (400, 64));
        // In the sky under the level's number: at the foot of the screen the tip would hide the hero.
        var tip = Ui.Hint("Tip", Tip).Pin(Alignment.Top, TipAt, TipSize);
        var hand = Ui.Hand("Hand", HandSlide).Pin(Alignment.Centre, HandAt).With(new RaruzIvad3IShow());
        var hud = Ui.Screen("Hud", HudOrder).WithChildren(touch, level, tip, hand);
        var manager = new RaruzIvad3IGameManager
        {
            m_SetTime = TimeLimit,
            LevelNumUI = level.GetComponent<Label>(),
            TipText = tip,
            GameUIBKImg = touch.GetComponent<Image>(),
            m_GrayMaterial = Looks.Gray,
            m_SESource = effects.GetComponent<SoundSource>(),
            m_Camera = cameraComponent,
        };
        var audio = new RaruzIvad3IAudioManager
        {
            RaySE = MeltSounds.Ray,
            StoneSE = Sounds.Hit,
            BadGuySE = Sounds.Growl,
            WinSE = Sounds.Win,
            GirlSE = MeltSounds.Help,
            FailSE = Sounds.Lose,
            bgmSC = music.GetComponent<SoundSource>(),
        };
        return new Template("managerandui")
            .With(manager, audio)
            .WithChildren(
                camera,
                Stage.Sun(50, 30),
                new Template("Laser Surface").At(0, 4, 0.5f).With(new BoxCollider { Size = new Vector3(30, 30, 1) }),
                Pool(),
                Characters.Player(cameraComponent, Looks.HandMaterials),
                effects,
                music,
                hud
            );
    }

    /// <summary>The pool, holding the cut object that it copies: a glowing drop whose stamp melts.</summary>
    private static Template Pool()
    {
        var cut = new Model()
            .Ball((0.16f, 0.16f, 0.16f), Palette.Yellow)
            .ToTemplate("CutMesh", Material.Unlit(Palette.Orange.Lighter(0.3f)))
            .Shadowless()
            .With(new RaruzIvad3ICutMesh(), new DestructionStamp2D { Radius = CutRadius })
            .Inactive();
        return new Template("Cut Pool").With(new RaruzIvad3IPoolManager { m_CutMesh = cut }).WithChildren(cut);
    }
}
