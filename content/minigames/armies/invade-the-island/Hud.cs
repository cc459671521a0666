namespace Krin.Content.InvadeTheIsland;

/// <summary>The in-game screen: level and energy at the top, the hand and the buttons at the bottom, the guide and toasts.</summary>
internal static class Hud
{
    public const string HowToPlay =
        "Load soldier cards onto your boats, tap Battle, then tap the sea to launch each boat. "
        + "The island is taken when every building on it has fallen.";

    private const float BelowTopBar = -(Ui.TopBar + 10);

    /// <summary>
    /// The level's title stands at the left under the pause button, over the near corner of the island's edge: the
    /// middle of the top is where the far terrace and its tower rise on the opening view.
    /// </summary>
    private const float TitleTop = -(Ui.TopBar + 34);

    /// <summary>
    /// The energy box keeps to the right-hand corner, its bolt inside it, as far from the edge as the title is: the
    /// camps on the far terrace rise just left of it on the opening view.
    /// </summary>
    private const float EnergyWidth = 176,
        EnergyHeight = 60,
        EdgeMargin = 16;

    /// <summary>
    /// How high the buttons stand off the bottom edge: low enough that the guide's line, which keeps a fixed step
    /// above the button it points at, sits under the second boat's padlock and above the Done button.
    /// </summary>
    private const float ButtonLift = 20;

    /// <summary>As many boat cards as there are boats at the quay.</summary>
    private const int BoatCount = 4;

    public static (Template Hud, GameScreen Screen) Build(EmbattleInput input)
    {
        var screen = new GameScreen { mSoliderSpriteArr = Cards.Portraits(), mBoatStateSpriteArr = Cards.BoatFaces() };
        var level = Ui.Title("Level", "Level 1", 40, alignment: Alignment.Left)
            .Pin(Alignment.TopLeft, (EdgeMargin, TitleTop), (180, 66));
        var energyFill = Ui.Box("Fill", Palette.Yellow.WithAlpha(0.45f))
            .Pin(Alignment.Left, (4, 0), (EnergyWidth - 8, EnergyHeight - 8));
        var energy = Ui.Box("Energy", Palette.Ink.WithAlpha(0.55f))
            .Pin(Alignment.TopRight, (-EdgeMargin, BelowTopBar), (EnergyWidth, EnergyHeight))
            .WithChildren(
                energyFill,
                Ui.Picture("Icon", Icons.Bolt).Pin(Alignment.Left, (-4, 0), 64),
                Ui.Text("Text", "0", 34, Palette.White).Pin(Alignment.Right, (-8, 0), (116, 60))
            );
        var popup = Ui.Title("Cost", "", 36, Palette.Yellow)
            .With(new CanvasGroup { Alpha = 0, BlocksRaycasts = false })
            .Pin(Alignment.TopRight, (-70, BelowTopBar - 64), (120, 50));
        var embattle = Ui.Button("Embattle", "Embattle", Palette.Blue)
            .Pin(Alignment.Bottom, (-170, ButtonLift), (300, 104));
        var battle = Ui.Button("Battle", "Battle", Palette.Red).Pin(Alignment.Bottom, (170, ButtonLift), (300, 104));
        var info = Ui.IconButton("Info", Icons.Question, Palette.Teal).Pin(Alignment.BottomLeft, (70, 180), (96, 96));
        var boatCards = Cards.BoatCards(BoatCount, screen.mBoatCardArr);
        var battlePanel = Ui.Group("Battle Panel", boatCards).With(new CanvasGroup { Alpha = 0 });
        var infoPanel = InfoPanel.Build(out var panel);
        var sure = Ui.Button("Sure", "Done", Palette.Green)
            .Pin(Alignment.Bottom, (0, ButtonLift), (300, 104))
            .Inactive();
        var card = Cards.SoldierCard();
        var cardZone = Cards.CardZone();
        var hand = Ui.Group("Hand", card).Pin(Alignment.Bottom, (0, 250), (700, 180));
        var guide = Guide.Build(screen);
        var toast = Toasts.Build();

        screen.mLevelTxt = level.RequireComponent<Label>();
        screen.mEnergyTxt = energy.Part<Label>("Text");
        (screen.mEnergyMaskTrans, screen.mEnergySubList) = (
            (LayoutRect)energyFill.Transform,
            [popup.RequireComponent<CanvasGroup>()]
        );
        screen.mEmbattleBtn = embattle.RequireComponent<Button>();
        screen.mBattleBtn = battle.RequireComponent<Button>();
        screen.mSureForEmbattleBtn = sure.RequireComponent<Button>();
        screen.mInfoBtn = info.RequireComponent<Button>();
        screen.mBattleGroup = battlePanel.RequireComponent<CanvasGroup>();
        screen.mSoliderInfoUI = panel;
        screen.mCardTemplate = card.RequireComponent<SoliderCardUI>();
        screen.mEmbattleGroup = cardZone;
        screen.mEmbattleInput = input;
        // The boat cards first: the picked one bounces up into the level's title and the energy, which draw over it.
        var hud = Ui.Screen("Hud", 10)
            .With(screen)
            .WithChildren(
                battlePanel,
                level,
                energy,
                popup,
                cardZone,
                hand,
                embattle,
                battle,
                info,
                sure,
                guide,
                toast,
                Cards.DragCard(input),
                infoPanel
            );
        return (hud, screen);
    }

    /// <summary>The launcher's picture: boats sailing at an island.</summary>
    public static Sprite Picture =>
        Art.Sprite(
            "Invade the Island",
            320,
            200,
            pen =>
            {
                pen.Fill(new Brush(Palette.Sky.Lighter(0.2f), Palette.Water));
                pen.Box(150, 70, 160, 60, Palette.Sand, 24);
                pen.Box(190, 110, 90, 40, Palette.Grass, 14);
                pen.Box(225, 130, 24, 40, Palette.Red, 4);
                foreach (var (x, y) in new (float, float)[] { (40, 40), (90, 70), (60, 110) })
                {
                    pen.Box(x, y, 44, 16, Palette.Wood, 6);
                    pen.Circle((x + 22, y + 26), 9, Brush.Shaded(Palette.Blue, 2));
                }
            }
        );
}
