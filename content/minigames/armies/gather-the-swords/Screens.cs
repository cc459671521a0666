using WeaponStormEnter;
using static Krin.Content.Palette;

namespace Krin.Content.GatherTheSwords;

/// <summary>The interface root with its four canvases, and the windows and pieces that the window manager makes.</summary>
internal static class Screens
{
    public const string HowToPlay =
        "Hold and slide the way the hero should walk; off the edge he falls. Swords you pass cut enemies down, and letting go throws every sword. A wall sinks once the enemies before it are all down.";

    /// <summary>The loading and battle windows replace each other.</summary>
    private const int PlayGroup = 1;

    /// <summary>
    /// In the top corner across from the pause button, just below the top bar, where the pause band leaves it in view;
    /// above where the far enemies stand, and out of the bottom row, where a boss that follows the hero comes into view.
    /// </summary>
    private static readonly Vector2 LevelFromTopRight = new(-24, -(Ui.TopBar + 2));

    /// <summary>Low enough to end above the rule line when it goes up under the pause button.</summary>
    private static readonly Vector2 LevelSize = new(210, 60);

    /// <summary>The rule line over the first level's how-to, or, with none, just over the buttons, below the hero.</summary>
    private const float RuleTipAboveGuide = 320;

    private const float RuleTipLow = 160;

    /// <summary>The rule line's place under the pause button, where it goes when it would cover a boss low on the screen.</summary>
    private const float RuleTipHigh = 1000;

    public static Template Root() =>
        new Template("UIRoot")
            .With(new UIRootTwoD(), out var root)
            .WithChildren(
                Ui.Screen("NormalCanvas", 10).As(out var normal),
                Ui.Screen("ModalCanvas", 20).As(out var modal),
                Ui.Screen("TipCanvas", 30).As(out var tips),
                Ui.Screen("SystemCanvas", 40).As(out var system)
            )
            .Configured(root, normal, modal, tips, system);

    public static IEnumerable<Template> Windows() =>
        [
            Window<BattleWindow>(Battle()),
            Window<LoadingWindow>(
                Ui.Veil("Root", 1).WithChildren(Ui.Title("Text", "Loading", 52).Pin(Alignment.Centre))
            ),
            Window<MainWindow>(Main(), group: 0),
            Ui.Veil("WindowClose", 0).With(new Button()).Named("WindowClose"),
            Ui.Veil("WindowMask", 0.5f).Named("WindowMask"),
        ];

    private static Template Configured(
        this Template template,
        UIRootTwoD root,
        Template normal,
        Template modal,
        Template tips,
        Template system
    )
    {
        (root.normalCanvas, root.modalCanvas, root.tipCanvas, root.systemCanvas) = (
            normal.RequireComponent<Canvas>(),
            modal.RequireComponent<Canvas>(),
            tips.RequireComponent<Canvas>(),
            system.RequireComponent<Canvas>()
        );
        return template;
    }

    private static Template Named(this Template template, string name)
    {
        template.Name = name;
        return template;
    }

    private static Template Window<T>(Template root, int group = PlayGroup)
        where T : BaseWindow, new() =>
        new Template("Win_" + typeof(T).Name)
            .With(new T(), new WindowInfo { group = group }, new CanvasGroup())
            .Stretch()
            .WithChildren(root.Named("Root").Stretch());

    /// <summary>
    /// The hold panel under everything, the level at the top, the guide, along the bottom back and replay, the rule line, and
    /// over them all the boss's bar, which nothing covers: the top of the screen shows the far end of the board, where
    /// the enemies stand.
    /// </summary>
    private static Template Battle()
    {
        var press = Ui.Group("Press")
            .With(new Image { Color = White.WithAlpha(0), RaycastTarget = true }, new PressProxy());
        var level = Ui.Box("Levelbg", Ink.WithAlpha(0.55f))
            .Pin(Alignment.TopRight, LevelFromTopRight, LevelSize)
            .WithChildren(Ui.Title("Text", "Level 01", 40).Stretch(6));
        var top = Ui.Group("Top", level);
        var bar = Ui.Bar("Bar", Purple).Pin(Alignment.Centre, size: (220, 26));
        bar.Child("Fill").Name = "imgHP";
        var health = Ui.Group("HPRoot", bar, Ui.Picture("Skull", Icons.Skull).Pin(Alignment.Left, (-40, 0), 52));
        var healthRect = health.RequireComponent<LayoutRect>();
        (healthRect.AnchorMin, healthRect.AnchorMax, healthRect.SizeDelta) = (
            Vector2.Zero,
            Vector2.Zero,
            new Vector2(220, 26)
        );
        var finger = Ui.Picture("imgFinger", Skin.Hand).Pin(Alignment.Centre, size: (110, 110));
        var hint = Ui.Hint("Hint", HowToPlay).Pin(Alignment.Bottom, (0, 170), (660, 140));
        var guideRoot = Ui.Group("GuideRoot", finger, hint).With(new FingerGuideProxy { radius = 90 });
        var back = Ui.IconButton("Btn_back", Icons.Back, Red).Pin(Alignment.BottomLeft, (30, 40));
        var replay = Ui.IconButton("Btn_replay", Icons.Restart, Green).Pin(Alignment.BottomRight, (-30, 40));
        var bottom = Ui.Group("Bottom", back, replay);
        return new Template("Root")
            .With(new LayoutRect())
            .WithChildren(press, top, guideRoot, bottom, RuleTip(guideRoot), health.Inactive());
    }

    /// <summary>The line that tells a rule where it first matters, above the guide while it shows so that both can.</summary>
    private static Template RuleTip(Template guide)
    {
        var box = Ui.Hint("Box", "").Pin(Alignment.Bottom, (0, RuleTipLow), (660, 96));
        var tips = new RuleTips
        {
            text = box.Child("Text").RequireComponent<Label>(),
            guide = guide,
            aboveGuide = RuleTipAboveGuide,
            low = RuleTipLow,
            high = RuleTipHigh,
        };
        var holder = Ui.Group("RuleTips").With(tips).WithChildren(box.Inactive());
        tips.panel = box;
        return holder;
    }

    private static Template Main() =>
        Ui.Veil("Root", 0.7f)
            .WithChildren(
                Ui.Title("Title", "Gather the Swords", 60).Pin(Alignment.Centre, (0, 220), (640, 100)),
                Ui.Button("btnStart", "Play").Pin(Alignment.Centre, (0, 0)),
                Ui.Button("btnClose", "Close", Red).Pin(Alignment.Centre, (0, -140))
            );
}
