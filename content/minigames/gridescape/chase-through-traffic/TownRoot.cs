/*
 * Builds the template of the screen that town levels share, with its components already wired to
 * one another. Build calls Panel first, because Panel also makes the LevelEnter, the GamePanel and
 * the success picture that Build goes on to use. Scenery makes the backdrop with its day and night
 * groups, and Decorations fills the day group with pressable pictures that share the controller
 * from Bounce. Build then adds the music, completes the LevelEnter and puts the managers on the
 * root, handing them sprite lists whose order carries meaning.
 */
using Krin.Content.ChaseBoard;
using ZaVuvediRidaviz;

namespace Krin.Content.ChaseThroughTraffic;

/// <summary>The root that every town level shares: the camera, the scenery, the panel and the managers.</summary>
public static class TownRoot
{
    /// <summary>
    /// Goes on the template that carries the collider, not on the picture below it.
    /// </summary>
    private const int DecorationLayer = 12;
    /// <summary>
    /// The Rest state waits for a trigger of exactly this name, so whatever starts the bounce must
    /// set it under the same one.
    /// </summary>
    private const string PressTrigger = "Press";

    public static Template Build(TextAsset texts)
    {
        // Panel runs before the root exists because its buttons are bound to the LevelEnter it
        // creates. That same instance has to end up on the root, or the buttons would call an
        // object that is not part of the screen.
        var panel = Panel(out var gamePanel, out var fx, out var levelEnter);
        var root = Ui.Screen("IXUrgentPursuitRoot").WithChildren(Scenery(), panel, fx);
        var canvas = root.GetComponent<Canvas>()!;
        var music = new Template("Music").With(new SoundSource { Clip = Music.Cheerful, Loop = true }, out var ad);
        // These two fields are filled here, since Panel made the object without knowing the texts
        // or the sound source.
        levelEnter.ta = texts;
        levelEnter.ad = ad;
        root.WithChildren(music)
            .With(
                levelEnter,
                new GameManager
                {
                    FX_Success = fx,
                    levelEnter = levelEnter,
                    Canvas = canvas,
                },
                gamePanel,
                new MusicManager { clips = [.. Sounds()] },
                new CameraManager(),
                new SpriteManager
                {
                    grandmaSprites = [.. TrafficArt.Grandmas],
                    boxSprites = [.. TrafficArt.Boxes],
                    hideBoxSprites = [.. TrafficArt.HiddenBoxes],
                    lightsSprites = [.. TrafficArt.Lights(1).Take(3)],
                    part2Bk = TrafficArt.NightTown,
                },
                new LevelController { levelSprite = [.. TrafficLevels.Recipes.Select(recipe => recipe.Theme)] }
            );
        return root;
    }

    // 0 moved, 1 picked up, 2 win, 3 escape, 6 the car, 7 to 10 the decorations "3", "5", "1" and "2".
    private static IEnumerable<SoundClip> Sounds() =>
        [
            Content.Sounds.Step,
            Content.Sounds.Pop,
            Content.Sounds.Win,
            Content.Sounds.Lose,
            Content.Sounds.Click,
            Content.Sounds.Click,
            Content.Sounds.Alarm,
            Content.Sounds.Splash,
            Content.Sounds.Clang,
            Content.Sounds.Whoosh,
            Content.Sounds.Place,
        ];

    /// <summary>
    /// The day group holds the car and the decorations, so switching that group off takes them away
    /// too. The two grandmas share one corner and one offset: move both together, or the figure
    /// jumps when one replaces the other.
    /// </summary>
    private static Template Scenery()
    {
        var car = Ui.Picture("Car", TrafficArt.Car).Pin(Alignment.Top, (0, -10));
        var day = Ui.Group("part1", [car, .. Decorations()]);
        var night = Ui.Group(
            "part2",
            Ui.Picture("Moon", Skin.Glow, Palette.Cream).Pin(Alignment.TopRight, (-80, -180))
        );
        var grandma = Ui.Picture("Grandma", BoardArt.Grandma).Pin(Alignment.BottomRight, (-60, 250));
        var grandma2 = Ui.Picture("Grandma2", TrafficArt.Grandmas[1]).Pin(Alignment.BottomRight, (-60, 250));
        // The component gets references to the very objects placed below, so it needs no search by
        // name.
        var interactive = new Interactive
        {
            imgCar = car.Transform,
            part1 = day,
            part2 = night,
            Grandma = grandma,
            Grandma2 = grandma2,
        };
        var background = Ui.Picture("Interactive", TrafficArt.DayTown).Stretch().Also(BoardDrawing.Stretched);
        // The pointer only hits images that are raycast targets, so without this the car could not
        // be tapped.
        car.GetComponent<Image>()!.RaycastTarget = true;
        car.With(new CarTap { scenery = interactive });
        return background.WithChildren(day, night, grandma, grandma2).With(interactive);
    }

    /// <summary>
    /// Zip pairs decorations with places by position: "1" goes to (-300, 450), "2" to (300, 450),
    /// "3" to (280, -560) and "5" to (-290, -560). It stops at the shorter list, so a fifth
    /// decoration without a fifth place would be left out silently.
    /// </summary>
    private static IEnumerable<Template> Decorations()
    {
        (float X, float Y)[] places = [(-300, 450), (300, 450), (280, -560), (-290, -560)];
        // One controller serves all four, which works because each has a child called "Picture",
        // the name that the clips animate.
        var controller = Bounce();
        foreach (var ((name, picture), (x, y)) in TrafficArt.Decorations.Zip(places))
        {
            // The rectangle and the collider both take the picture's size, so the area that can be
            // pressed matches what is seen. The scale animation acts on the child, which leaves
            // the collider as it is.
            var decoration = new Template(name)
                .With(new LayoutRect { SizeDelta = picture.Rect.Size })
                .With(new Animator { Controller = controller }, new BoxCollider2D { Size = picture.Rect.Size })
                .WithChildren(Ui.Picture("Picture", picture).Stretch());
            decoration.Layer = DecorationLayer;
            ((LayoutRect)decoration.Transform).AnchoredPosition = new Vector2(x, y);
            yield return decoration;
        }
    }

    // A decoration rests, and bounces once when pressed.
    private static AnimationController Bounce()
    {
        // Holds the scale at 1, the value at which the press clip ends, so the change back to rest
        // shows no jump.
        var rest = new AnimationClip("Rest") { Channels = { Channel.Scale("Picture", (0, 1), (0.1f, 1)) } };
        var press = new AnimationClip("Press")
        {
            Channels = { Channel.Scale("Picture", (0, 1), (0.12f, 1.2f), (0.28f, 0.9f), (0.4f, 1)) },
        };
        return new AnimationController("Decoration")
        {
            States =
            {
                new ControllerState("Rest", rest)
                {
                    // Only the way into the bounce has a condition. The way back has none, so one
                    // trigger gives one bounce and a return to rest.
                    Transitions = { new Transition("Press", When.Triggered(PressTrigger)) },
                },
                new ControllerState("Press", press) { Transitions = { new Transition("Rest") } },
            },
        };
    }

    /// <summary>
    /// Names the Restart button that Panel builds, so a change to that button's label or role needs
    /// a change here.
    /// </summary>
    private const string OffLessonTips = "That was not the hand's point. Press Restart to follow the lesson again.";

    /// <summary>
    /// The success picture is handed out and not put in the returned group. Build adds it to the
    /// root after the panel, so it is drawn over the panel's texts and buttons.
    /// </summary>
    private static Template Panel(out GamePanel gamePanel, out Template fx, out LevelEnter levelEnter)
    {
        levelEnter = new LevelEnter();
        var restart = Ui.IconButton("Restart", Icons.Restart, Palette.Orange).Pin(Alignment.Bottom, (-90, 40));
        var back = Ui.IconButton("Back", Icons.Back, Palette.Blue).Pin(Alignment.Bottom, (90, 40));
        // The binding is by method name; nameof makes the compiler catch a rename that would
        // otherwise break the button.
        restart.Calling(levelEnter, nameof(LevelEnter.OnClickRestBtn));
        back.Calling(levelEnter, nameof(LevelEnter.OnClose));
        var level = Ui.Title("txtLevel", "", 48).Pin(Alignment.Top, (0, -140));
        var title = Ui.Title("txtTitle", "", 34, Palette.Yellow).Pin(Alignment.Top, (0, -200));
        // Outlined text and no box: the pieces hide the text at the first press, and a box would stay behind empty.
        var paTitle = Ui.Title("PaTitle", "", 34).Pin(Alignment.Bottom, (0, 160), (640, 84));
        // Below the board, where the level's title stood until the first move, clear of the top texts.
        var failTip = Ui.Title("failTip", "The thief got away!", 56, Palette.Red)
            .Pin(Alignment.Bottom, (0, 160), (640, 84));
        // This text, the two hints below and the opening title occupy the same 640 by 84 area, so
        // two shown together would overlap. The three messages therefore start hidden.
        failTip.SetActive(false);
        // The board's plate, in the same place, for the one line that stays: the level can no longer be won.
        var noWayLeft = Ui.Hint("NoWayLeft", new ChaseDress().NoWayLeftTips).Pin(Alignment.Bottom, (0, 160), (640, 84));
        // The sentence is long for its plate, so the text may shrink to fit, but not below 20.
        noWayLeft.Child("Text").Fitting(smallest: 20);
        noWayLeft.SetActive(false);
        var offLesson = Ui.Hint("OffLesson", OffLessonTips).Pin(Alignment.Bottom, (0, 160), (640, 84));
        offLesson.Child("Text").Fitting(smallest: 20);
        offLesson.SetActive(false);
        fx = Ui.Picture("FX_Success", TrafficArt.Success).Pin(Alignment.Centre, (0, 0), (420, 420));
        fx.SetActive(false);
        // The sprite lists are read by index: the police as normal, selected and held, the unlit
        // lights by theme. Reordering them in TrafficArt changes what the panel shows.
        gamePanel = new GamePanel
        {
            txtLevel = level.GetComponent<Label>(),
            txtTitle = title.GetComponent<Label>(),
            txtPaTitle = paTitle.GetComponent<Label>(),
            sprites = [.. TrafficArt.Police],
            lightSprites = [.. TrafficArt.UnlitLights],
            failTip = failTip,
            noWayLeft = noWayLeft,
            offLesson = offLesson,
        };
        return Ui.Group("Panel", level, title, paTitle, failTip, noWayLeft, offLesson, restart, back);
    }
}
