using RovOzodiDododared;

namespace Krin.Content.SpotTheDog;

/// <summary>The HUD: countdown, hearts, the row of found dogs, the new-dog reminder, the prop buttons and their panels.</summary>
internal static class Hud
{
    public const string FindThisDog = "Find this dog!";
    private const int Order = 10;
    private const float Top = -(Ui.TopBar + 20);
    private const float HeadSize = 64;

    /// <summary>How far right of the middle the countdown stands: its clock keeps clear of the pause button.</summary>
    private const float BarShift = 80;

    /// <summary>How long a prop's introduction holds the round: its two waits before the dogs take taps.</summary>
    private const float IntroLength = 3f;

    /// <summary>How far right of the middle the freeze button's line stands: just past the button's right edge.</summary>
    private const float FreezeNoteShift = 95;

    public sealed record Parts(
        Template Screen,
        TempUIManager Manager,
        SceneObject Freeze,
        SceneObject Erase,
        SceneObject Reset
    );

    public static Parts Build()
    {
        var manager = new TempUIManager();
        var gold = new GoldFloat
        {
            PFImage = Ui.Picture("Gold", Icons.Coin).Pin(Alignment.Centre, size: 44),
            FloatRange = 110,
            Count = 10,
            FirstEase = Ease.OutQuad,
            SecondEase = Ease.InQuad,
        };
        var slider = Ui.SliderBar("Counter", Palette.Lime, 1).Pin(Alignment.Top, (BarShift, Top), (400, 40));
        var glow = Ui.Box("Glow", Palette.Yellow.WithAlpha(0.9f))
            .Pin(Alignment.Top, (BarShift, Top + 4), (416, 52))
            .Inactive();
        var frost = Ui.Box("Frost", Palette.Sky).Pin(Alignment.Top, (BarShift, Top), (408, 46)).Inactive();
        // The clock sits on the bar, so that it goes with it where a level has no countdown.
        var clock = Ui.Picture("Clock", Icons.Clock).Pin(Alignment.Centre, (-230, 8), 60);
        slider = slider.WithChildren(clock);
        var scrollNote = Ui.Text("No Time Limit", "No time limit: drag the park to see all of it", 28, Palette.White)
            .Pin(Alignment.Top, (BarShift, Top + 10), (420, 84))
            .Fitting(20)
            .Inactive();
        var hearts = Ui.Group("Hearts").Pin(Alignment.TopRight, (-24, -40), (200, 60)).With(Row(4));
        var heartPrefab = Ui.Picture("Heart", Icons.Heart, Palette.Red)
            .Pin(Alignment.Centre, size: 58)
            .WithChildren(Ui.Picture("Lost", Icons.Heart, Palette.Ink.WithAlpha(0.75f)).Stretch().Inactive());
        var find = Ui.Title("Find", FindThisDog, 30).Pin(Alignment.Top, (-245, Top - 95), (230, 50));
        var headBacks = Ui.Group("Head Backs").Pin(Alignment.Top, (0, Top - 250), (600, HeadSize)).With(Row(10));
        // The heads take the places of their backings as they are found: no layout of their own.
        var heads = Ui.Group("Heads").Pin(Alignment.Top, (0, Top - 250), (600, HeadSize));
        var reminder = Ui.Panel("New Dog", Palette.Cream)
            .Pin(Alignment.Centre, (0, 150), (600, 110))
            .WithChildren(Ui.Text("Text", "", 36, Palette.Navy).Stretch(10));
        var freeze = PropButton("Freeze", Icons.Drop, Palette.Sky, -210);
        var erase = PropButton("Erase", Icons.Bolt, Palette.Pink, 0);
        var reset = PropButton("Reset Timer", Icons.Restart, Palette.Lime, 210);
        // Beside the freeze button, right of it, clear of the dogs' field and of the other buttons' places.
        var freezeNote = Ui.Title("Freeze Note", "", 28, alignment: Alignment.Left)
            .Pin(Alignment.Bottom, (FreezeNoteShift, 58), (440, 84))
            .Fitting(20)
            .Inactive();
        // The description, with its heading and a word that the round waits, shows while an introduction plays.
        var desc = Ui.Title("Desc", "", 30)
            .Pin(Alignment.Bottom, (0, 175), (660, 50))
            .WithChildren(
                Ui.Title("New", "A new power-up!", 48, Palette.Gold).Pin(Alignment.Centre, (0, 700), (640, 70)),
                Ui.Text("Wait", "The round starts in a moment.", 28, Palette.White)
                    .Pin(Alignment.Centre, (0, 50), (640, 44))
            )
            .Inactive();
        var freezeIntro = Intro("Freeze Intro", Icons.Drop, Palette.Sky).WithChildren(desc);
        var eraseIntro = Intro("Erase Intro", Icons.Bolt, Palette.Pink);
        var resetIntro = Intro("Reset Intro", Icons.Restart, Palette.Lime);
        (manager.GoPropFreeze, manager.GoPropErase, manager.GoPropResetTimer) = (
            freeze.RequireComponent<Button>(),
            erase.RequireComponent<Button>(),
            reset.RequireComponent<Button>()
        );
        manager.NewDogReminder = (LayoutRect)reminder.Transform;
        (manager.HeartsParent, manager.PFHeart) = (hearts.Transform, heartPrefab);
        (manager.DogHeadParent, manager.PFDogHead) = (heads.Transform, HeadIcon());
        (manager.DogHeadBackParent, manager.PFDogHeadBack) = (
            headBacks.Transform,
            Ui.Picture("Back", Icons.Star, Palette.Ink.WithAlpha(0.35f)).Pin(Alignment.Centre, size: HeadSize)
        );
        manager.CounterSlider = slider.RequireComponent<Slider>();
        manager.CounterSliderGlow = glow.RequireComponent<Image>();
        manager.CounterSliderFreeze = frost.RequireComponent<Image>();
        manager.ScrollNote = scrollNote;
        manager.FreezeNote = freezeNote.RequireComponent<Label>();
        var screen = Ui.Screen("Hud", Order)
            .With(manager, gold)
            .WithChildren(
                glow,
                slider,
                frost,
                scrollNote,
                hearts,
                find,
                headBacks,
                heads,
                reminder,
                freeze.Inactive(),
                erase.Inactive(),
                reset.Inactive(),
                freezeNote,
                // The freeze introduction comes last: it holds the description, which draws over every shade.
                eraseIntro,
                resetIntro,
                freezeIntro,
                Ui.Group("Float Light Parent")
            );
        return new Parts(screen, manager, freezeIntro, eraseIntro, resetIntro);
    }

    private static StackLayout Row(float spacing) =>
        new()
        {
            Direction = Axis.Horizontal,
            Spacing = spacing,
            ChildAlignment = Alignment.Centre,
        };

    private static Template HeadIcon() => Ui.Picture("Head", Dogs.Head(0)).Pin(Alignment.Centre, size: HeadSize);

    private static Template PropButton(string name, Sprite icon, Color color, float x) =>
        Ui.IconButton(name, icon, color).Pin(Alignment.Bottom, (x, 40), (120, 120));

    /// <summary>
    /// A big prop icon that springs up in the middle and shrinks away when its clip plays. While it shows, a shade
    /// covers the park and says that the round waits, so that a tap on a dog then is not lost without a word.
    /// </summary>
    private static Template Intro(string name, Sprite icon, Color color)
    {
        var anime = new AnimationClip("Anime")
        {
            Channels =
            {
                Channel.Scale("Shade", (0, 1), (IntroLength - 0.05f, 1), (IntroLength, 0)),
                Channel.Scale("Icon", (0, 0), (0.3f, 1.25f), (0.45f, 1), (2.4f, 1), (2.8f, 0)),
            },
        };
        return Ui.Group(name)
            .With(new ClipPlayer { Clips = { anime } })
            .WithChildren(
                Ui.Veil("Shade", 0.45f).Scaled(0),
                Ui.Box("Icon", color)
                    .Pin(Alignment.Centre, (0, -60), (220, 220))
                    .WithChildren(Ui.Picture("Sign", icon).Stretch(margin: 40))
                    .Scaled(0)
            );
    }
}
