using ZuvazIvez;

namespace Krin.Content.DriftIntoTheBay;

/// <summary>
/// The root that the entry makes: the game manager and the car controller on it, and below it the camera, the light,
/// the ground that the lots lie on, the preview line, the screen and the sound.
/// </summary>
internal static class GameRoot
{
    public static readonly Vector3 CameraAt = new(0, 60, -17);
    public static readonly Vector3 CameraLooksAt = new(0, 0, 13);
    private const float FieldOfView = 46;
    private const float LineWidth = 0.55f;
    private const float LineLift = 0.2f;
    private const float SlideWidth = 0.4f;

    /// <summary>The body's band lies between the ground and the lines drawn over it.</summary>
    private const float BandLift = 0.1f;
    private const float GroundSize = 400;

    /// <summary>
    /// The height of the surface that the finger aims on, above everything in the lots. The aim is where the finger's
    /// ray meets it: at half the camera's height, a pixel moves the aim half as far as on the ground, so that a hand's
    /// jitter does not decide where the car goes, and the whole reach of the aim still fits on the screen.
    /// </summary>
    public const float AimHeight = 33;

    public static Template Build()
    {
        var controller = new ZuvazIvezControllerCar
        {
            resolution = Tuning.CurvePoints,
            m_RotateOffset = Tuning.RotateOffset,
            LineLegthOffset = Tuning.LengthOffset,
            BHeightPoint = Tuning.ControlDepth,
            EndZClampL = Tuning.EndZNoTurn,
            EndZClampR = Tuning.EndZFullTurn,
        };
        var manager = new ZuvazIvezGameManager
        {
            CarObj = Pieces.Car(),
            HitPS = Effects.Explosion("Crash", 2.5f).Waiting().Ending(),
        };
        var camera = Stage.Camera(CameraAt, CameraLooksAt, FieldOfView, Palette.Sky);
        var shake = new ZuvazIvezCamera { Enabled = false };
        camera.With(shake);
        (controller.TheCamera, controller.carCamera) = (camera.RequireComponent<Camera>(), shake);
        var line = Line();
        controller.lineRenderer = line.RequireComponent<LineRenderer>();
        var slide = Slide();
        controller.slideRenderer = slide.RequireComponent<LineRenderer>();
        controller.ParkingGradient = Gradient.Through(Palette.Green.WithAlpha(0.95f), Palette.Green.WithAlpha(0.75f));
        var body = BodyBand();
        controller.bodyRenderer = body.RequireComponent<LineRenderer>();
        var ui = new ZuvazIvezUIManager();
        var hud = Hud.Build(ui, controller);
        return new Template("ZuvazIvez")
            .With(manager, controller)
            .WithChildren(
                camera,
                Stage.Sun(pitch: 55, yaw: -30),
                Ground(),
                AimSurface(),
                body,
                line,
                slide,
                hud,
                Sound()
            );
    }

    /// <summary>The ground under every lot: cars pass over it without a thought.</summary>
    private static Template Ground() =>
        new Template("Ground")
            .Tagged(ZuvazIvezTags.Ignored)
            .WithSolidBox((GroundSize, 1, GroundSize), (0, -0.5f, GroundSize / 2 - 60));

    /// <summary>What the finger's ray meets first: a trigger that nothing in the lots reaches.</summary>
    private static Template AimSurface() =>
        new Template("AimSurface")
            .Tagged(ZuvazIvezTags.Ignored)
            .At(0, AimHeight, GroundSize / 2 - 60)
            .WithTriggerBox((GroundSize, 0.1f, GroundSize));

    private static Template Line()
    {
        var line = new LineRenderer
        {
            SharedMaterial = new Material(Shader.Unlit) { Name = "Aim", Color = Color.White },
            Rounded = true,
            UseWorldSpace = false,
            ColorGradient = Gradient.Through(Palette.Yellow.WithAlpha(0.9f), Palette.White.WithAlpha(0.6f)),
        };
        line.SetWidth(LineWidth);
        // The curve runs at the car's height, which is the ground's: it is drawn a little above, so that it shows.
        return new Template("Line").At(0, LineLift, 0).With(line);
    }

    /// <summary>
    /// The band that the car's body sweeps along the curve and the slide: pale and see-through, under both lines, so
    /// that a person sees what the car's sides will brush.
    /// </summary>
    private static Template BodyBand()
    {
        var band = new LineRenderer
        {
            SharedMaterial = new Material(Shader.Unlit)
            {
                Name = "Sweep",
                Color = Color.White,
                State = RenderState.Transparent,
                // After the lots' ground, which would otherwise be drawn over it.
                RenderQueue = RenderQueue.Transparent,
            },
            Rounded = true,
            UseWorldSpace = false,
            ColorGradient = Gradient.Through(Palette.White.WithAlpha(0.28f), Palette.White.WithAlpha(0.2f)),
        };
        return new Template("BodyBand").At(0, BandLift, 0).With(band);
    }

    /// <summary>
    /// The slide after the curve, in a colour of its own, so that it reads apart from the curve's pale end, and over the
    /// trucks and cars that it passes.
    /// </summary>
    private static Template Slide()
    {
        var line = new LineRenderer
        {
            // Drawn over everything: the bay that it runs to may stand on a truck's bed, which would hide it.
            SharedMaterial = new Material(Shader.Unlit)
            {
                Name = "Slide",
                Color = Color.White,
                State = RenderState.Transparent with { Depth = DepthMode.Ignore },
                RenderQueue = RenderQueue.Overlay,
            },
            Rounded = true,
            UseWorldSpace = false,
            ColorGradient = Gradient.Through(Palette.Sky.WithAlpha(0.95f), Palette.Sky.WithAlpha(0.55f)),
        };
        line.SetWidth(SlideWidth);
        return new Template("Slide").At(0, LineLift, 0).With(line);
    }

    /// <summary>The music, the car's own source for the drift, and the source of the other effects.</summary>
    private static Template Sound()
    {
        var music = new Template("Bgm").WithSound(Music.Lively, loops: true);
        var car = new Template("Car").With(new SoundSource { PlayOnEnable = false, Loop = true });
        var other = new Template("Other").With(new SoundSource { PlayOnEnable = false });
        var sounds = new ZuvazIvezMusicManager
        {
            BgmAudioSource = music.RequireComponent<SoundSource>(),
            CarAudioSource = car.RequireComponent<SoundSource>(),
            OtherAudioSource = other.RequireComponent<SoundSource>(),
            DriftSE = Sounds.Scrub,
            CrashSE = Sounds.Explosion,
            PassSE = Sounds.Coin,
            PZhuangSE = Sounds.Clang,
            LoseSE = Sounds.Lose,
            WinSE = Sounds.Win,
        };
        return new Template("Sound").With(sounds).WithChildren(music, car, other);
    }
}
