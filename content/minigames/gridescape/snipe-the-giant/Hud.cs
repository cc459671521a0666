using static Krin.Content.Palette;

namespace Krin.Content.SnipeTheGiant;

/// <summary>
/// The display of a level, laid out for the 1080 by 1920 screen that the level scales it to: the touch area under
/// everything, the reticles, the hit marker, the damage, the balloon's bonus, replay and leave.
/// </summary>
internal sealed class Hud
{
    public const string HowToPlay =
        "Drag to aim: carbines fire while you hold still, rifles when let go. Save the people!";
    public const string RifleHowTo = "Your rifle fires when you let go: hold and drag to aim through its scope.";
    public const string CarbineHowTo = "Your carbine fires while you hold still: drag to aim. Spare the people!";
    public const string DamageCaption = "damage a shot";
    public const string BonusCaption = "balloon: shots hit harder";

    /// <summary>What the balloon is for, which nothing showed until it had been hit.</summary>
    public const string BalloonHowTo = "Pop the balloon: every later shot hits harder.";

    /// <summary>
    /// What a giant's grey box is: shots wear it down first, and its health number stands still until it breaks.
    /// </summary>
    public const string ArmourHowTo = "Grey armour soaks the first shots: the number falls once it breaks.";

    // The how-to's size in the kit's pixels: four lines, or five where the level has armoured giants. It sits in the
    // sky on the left, clear of the balloon on the right: lower down, over the near street, the people ran under it.
    private const float HowToWidth = 520;
    private const float HowToHeight = 136;
    private const float ArmouredHowToHeight = 176;

    // The kit draws for a 720-wide screen; the level's display is 1080 wide.
    private const float K = 1.5f;

    private const float MarkerSeconds = 1.2f;

    // How high over the reticle the hit's mark stands: under the how-to's four lines, or its five.
    private const float MarkerRise = 215;
    private const float ArmouredMarkerRise = 170;

    /// <summary>How strongly the sight shows while no reticle is up: enough to see, not enough to hide the giant.</summary>
    private const float SightAlpha = 0.6f;

    public Hud()
    {
        Arrow = Ui.Picture("Arrow", Icons.Arrow, Red).Pin(Alignment.Centre, default, 64 * K).Inactive();
        Arrows = Ui.Group("Arrows", Arrow);
    }

    public Template Arrows { get; }
    public Template Arrow { get; }
    public LayoutRect ArrowsRect => (LayoutRect)Arrows.Transform;

    public Template Display(IReadOnlyList<Weapons.Armed> guns, bool armoured, out TouchController touch)
    {
        var manage = new PlayingUIManage
        {
            // By the part hit: the head, an arm, a leg. The bolt stays the damage readout's alone.
            MinzhongSprites = [Icons.Skull, Icons.Star, Icons.Star],
            WeaponHowTos =
            [
                .. guns.Select(gun =>
                    $"{(gun.FiresOnRelease ? RifleHowTo : CarbineHowTo)} {BalloonHowTo}"
                    + (armoured ? $" {ArmourHowTo}" : "")
                ),
            ],
        };
        touch = new TouchController();
        // A weapon that fires while held takes its fire from a finger at rest, or from a tap, so a drag that turns the
        // view shoots nothing; a rifle fires when the finger lifts.
        var steady = new SteadyTrigger();
        touch.JJAim.Bind(steady, nameof(SteadyTrigger.OnPressed));
        touch.JQFire.Bind(steady, nameof(SteadyTrigger.OnHeld));
        touch.JJFire.Bind(steady, nameof(SteadyTrigger.OnLifted));
        foreach (var (gun, firesOnRelease) in guns)
        {
            touch.JJAim.Bind(gun, nameof(GunController.JJAirShow));
            (firesOnRelease ? touch.JJFire : steady.Fire).Bind(gun, nameof(GunController.OnFire));
        }
        var canvas = Ui.Screen("MyCanvas", order: 5)
            .With(manage)
            .WithChildren(
                new Template("Touch")
                    .With(new LayoutRect(), new Image { Color = Color.White.WithAlpha(0) }, touch, steady)
                    .Stretch(),
                Sight(),
                Reticles().As(out var aim),
                HitMarker(armoured).As(out var marker),
                Ui.Box("Damage", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.TopRight, (-30 * K, -160 * K), (210 * K, 60 * K))
                    .WithChildren(
                        Ui.Picture("Icon", Icons.Bolt, Gold).Pin(Alignment.Left, (10 * K, 0), 44 * K),
                        Ui.Text("Value", "0", (int)(30 * K), White)
                            .Pin(Alignment.Right, (-10 * K, 0), (140 * K, 50 * K))
                            .As(out var damage)
                    ),
                // What the bolt's number is, beside it.
                Ui.Title("Damage Caption", DamageCaption, (int)(24 * K), White, Alignment.Right)
                    .Pin(Alignment.TopRight, (-250 * K, -170 * K), (220 * K, 40 * K)),
                Ui.Box("Bonus", Orange.WithAlpha(0.85f))
                    .Pin(Alignment.TopRight, (-30 * K, -230 * K), (150 * K, 56 * K))
                    .WithChildren(
                        Ui.Text("Value", "x1.0", (int)(30 * K), White).Stretch().As(out var bonus),
                        // Says where the factor comes from and what it multiplies, in two lines under the box: the
                        // how-to may still be up beside it, and one line reached in under its plate.
                        Ui.Text("Why", BonusCaption, (int)(20 * K), White, Alignment.Right)
                            .Pin(Alignment.Bottom, (0, -62 * K), (150 * K, 58 * K))
                    )
                    .Inactive(),
                Ui.IconButton("Restart", Icons.Restart, Orange)
                    .Scaled(K)
                    .Pin(Alignment.BottomLeft, (70 * K, 90 * K))
                    .As(out var restart),
                Ui.IconButton("Leave", Icons.Home, Blue)
                    .Scaled(K)
                    .Pin(Alignment.BottomRight, (-70 * K, 90 * K))
                    .As(out var leave),
                // The element beside the reticles that the weapon hides once the game no longer plays.
                Ui.Hint("GameObject", HowToPlay)
                    .Scaled(K)
                    .Pin(
                        Alignment.TopLeft,
                        (20 * K, -232 * K),
                        (HowToWidth, armoured ? ArmouredHowToHeight : HowToHeight)
                    )
                    .As(out var howTo),
                Arrows,
                LossBanner("LossShot", PlayingUIManage.ShotLastCivilian).As(out var lossShot),
                LossBanner("LossCaught", PlayingUIManage.GiantsCaughtAll).As(out var lossCaught)
            );
        manage.Aim = aim;
        manage.MinZhongIcon = marker.RequireComponent<Image>();
        manage.HarmText = damage.RequireComponent<Label>();
        manage.HarmAdd = bonus.RequireComponent<Label>();
        manage.ReStartBtn = restart.RequireComponent<Button>();
        manage.ReturnListBtn = leave.RequireComponent<Button>();
        (manage.LossShot, manage.LossCaught) = (lossShot, lossCaught);
        manage.HowTo = howTo.Child("Text").RequireComponent<Label>();
        return canvas;
    }

    /// <summary>
    /// Why the level was lost, in the band between the result panel and the buttons at the foot: higher up it hid the
    /// balloon's bonus and the damage a shot, which the player reads to see what the attempt came to.
    /// </summary>
    private static Template LossBanner(string name, string text) =>
        Ui.Box(name, Ink.WithAlpha(0.75f))
            .Pin(Alignment.Centre, (0, -388 * K), (640 * K, 90 * K))
            .WithChildren(Ui.Title("Text", text, (int)(30 * K), Red).Stretch())
            .Inactive();

    /// <summary>A cross, a scope's ring, and a dot: the weapons' <see cref="GunController.AimType"/> picks one.</summary>
    private static Template Reticles()
    {
        var cross = Art.Sprite(
            "Cross",
            128,
            128,
            pen =>
                pen.Line(6, White, (64, 10), (64, 50))
                    .Line(6, White, (64, 78), (64, 118))
                    .Line(6, White, (10, 64), (50, 64))
                    .Line(6, White, (78, 64), (118, 64))
        );
        var scope = Art.Sprite(
            "Scope",
            256,
            256,
            pen =>
                pen.Circle((128, 128), 122, Ink.WithAlpha(0.25f))
                    .Stroke(Ring((128, 128), 119), 6, Ink)
                    .Line(3, Ink, (128, 20), (128, 116))
                    .Line(3, Ink, (128, 140), (128, 236))
                    .Line(3, Ink, (20, 128), (116, 128))
                    .Line(3, Ink, (140, 128), (236, 128))
                    .Circle((128, 128), 1.5f, Red)
        );
        return new Template("Aim")
            .With(new LayoutRect())
            .Stretch()
            .WithChildren(
                Ui.Picture("Cross", cross, White).Pin(Alignment.Centre, default, 160 * K),
                Ui.Picture("Scope", scope, White).Pin(Alignment.Centre, default, 600 * K),
                Ui.Picture("Dot", Dot, White).Pin(Alignment.Centre, default, 80 * K)
            )
            .Inactive();
    }

    /// <summary>A thin ring round a pin point, so that the dot does not hide what it is on.</summary>
    private static Sprite Dot =>
        field ??= Art.Sprite(
            "Dot",
            64,
            64,
            pen => pen.Stroke(Ring((32, 32), 14), 3, White).Circle((32, 32), 2.5f, Red)
        );

    /// <summary>
    /// A faint dot in the middle of the screen, where every shot goes, shown before the finger is down: without it a
    /// person tapped the giant where it stood, and the shot went through the middle all the same.
    /// </summary>
    private static Template Sight() =>
        Ui.Picture("Sight", Dot, White.WithAlpha(SightAlpha)).Pin(Alignment.Centre, default, 80 * K);

    private static string Ring(Xy centre, float radius) =>
        FormattableString.Invariant(
            $"M {centre.X - radius} {centre.Y} a {radius} {radius} 0 1 0 {2 * radius} 0 a {radius} {radius} 0 1 0 {-2 * radius} 0 Z"
        );

    /// <summary>
    /// Over the reticle, in the sky just under the how-to, where it covers neither the giant nor its health bar, with
    /// its word beside it: higher up, the how-to's plate was drawn over both and neither read. It springs up as a hit
    /// shows it and goes again a moment later, so that it speaks of the last hit only.
    /// </summary>
    private static Template HitMarker(bool armoured) =>
        Ui.Picture("Hit Marker", Icons.Skull, Red)
            .Pin(Alignment.Centre, (-90 * K, (armoured ? ArmouredMarkerRise : MarkerRise) * K), 90 * K)
            .With(
                new ClipPlayer
                {
                    PlayOnEnable = true,
                    Clips =
                    {
                        new AnimationClip("Pop")
                        {
                            Channels =
                            {
                                Channel.Scale("", (0, 0.4f), (0.15f, 1.15f), (0.25f, 1)),
                                Channel.Active("", (0, true), (MarkerSeconds, false)),
                            },
                        },
                    },
                }
            )
            .WithChildren(
                Ui.Text("Head", "HEADSHOT!", (int)(30 * K), Red, Alignment.Left)
                    .Pin(Alignment.Left, (100 * K, 0), (240 * K, 56 * K))
                    .Inactive(),
                Ui.Text("Arm", "ARM HIT", (int)(30 * K), Gold, Alignment.Left)
                    .Pin(Alignment.Left, (100 * K, 0), (240 * K, 56 * K))
                    .Inactive(),
                Ui.Text("Leg", "LEG HIT", (int)(30 * K), Gold, Alignment.Left)
                    .Pin(Alignment.Left, (100 * K, 0), (240 * K, 56 * K))
                    .Inactive()
            )
            .Inactive();
}
