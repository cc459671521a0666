/*
 * Builds the battle interface and connects it to the components that drive it. Build lays out the
 * screen, makes one card per slot and stores the parts in the UI manager; Card and Tutorial do the
 * same for BuyUnit and SimpleTut. Parts are captured with out variables while the layout is
 * written, and the references are assigned afterwards, once the templates exist. Token stands
 * apart, as a pooled prefab and not a part of the screen.
 */
using static Krin.Content.Palette;

namespace Krin.Content.DefendTheLanes;

/// <summary>The battle screen: the level badge, the energy bar, the wave tip, the tutorial and a row of four cards.</summary>
internal static class Screen
{
    public const string HowToPlay =
        "Tap a card, then tap the field to place one unit or wall; a drag lays a row, each one paid for. "
        + "Stop the enemies before they reach your line. "
        + "The arrow on a card swaps it for another kind, for 1 energy.";
    /// <summary>
    /// Must not exceed the length of Row, which Card indexes by slot.
    /// </summary>
    public const int CardCount = 4;
    /// <summary>
    /// The frame and the spacing are computed from the card's size, so they follow when it changes.
    /// </summary>
    private const float CardWidth = 160;
    private const float CardHeight = 170;

    /// <summary>
    /// Fills in the objects passed by the caller, which must be the same instances that go into the
    /// game's tree.
    /// </summary>
    public static Template Build(UIMgr ui, SimpleTut tutorial, InputMgr input, TutDropInput tutorialInput)
    {
        // ToList makes the cards at once, which also fills ui.cards in slot order, left to right.
        // Left lazy, the cards would not be registered until the sequence was read, and again on a
        // second reading.
        var cards = Enumerable
            .Range(0, CardCount)
            .Select(index => Card(index, out var card).Also(() => ui.cards.Add(card)))
            .ToList();
        // Heights from the bottom edge leave room for each other: badge 6 to 46, wave tip 48 to
        // 114, cards 130 to 300, energy bar from 330. A selected card's frame reaches 12 further,
        // down to 118, just above the tip.
        var screen = Ui.Screen("Battle Screen", order: 10)
            .WithChildren(
                // The badge and the wave tip sit on the wall's stones under the cards, clear of the field where
                // the enemies come in, and the tip below the foot of the picked card's frame.
                Ui.Box("Level Badge", Ink.WithAlpha(0.55f))
                    .Pin(Alignment.Bottom, (0, 6), (200, 40))
                    .WithChildren(Ui.Title("Level", "LEVEL 1", 30).Stretch().As(out var level)),
                Ui.Group("Energy")
                    .WithChildren(
                        Ui.Bar("Bar", Sky).Pin(Alignment.Bottom, (30, 330), (420, 34)).As(out var bar),
                        Ui.Picture("Bolt", Icons.Star, Yellow).Pin(Alignment.Bottom, (-210, 330), 60).As(out var bolt),
                        Ui.Text("Amount", "0/0", 40, White)
                            .Pin(Alignment.Bottom, (30, 330), (200, 40))
                            .As(out var amount),
                        Ui.Text("Warning", "Not enough energy!", 30, Red.Lighter(0.2f))
                            .Pin(Alignment.Bottom, (30, 380), (420, 40))
                            .With(new CanvasGroup { Alpha = 0, BlocksRaycasts = false }, out var warning)
                    )
                    .As(out var energy),
                Ui.Title("Wave Tip", "", 30, Yellow)
                    .Pin(Alignment.Bottom, (0, 48), (680, 66))
                    .Fitting(20)
                    .As(out var waveTip),
                Ui.Hint("Energy Tip", "Defeated enemies give energy back!").As(out var energyTip),
                Ui.Group("Cards", cards).As(out var row),
                Tutorial(tutorial, tutorialInput)
            );
        ui.cardRow = row;
        ui.energyPanel = energy;
        // The screen itself is the parent for dropped tokens, so they can fly across the whole of
        // it.
        ui.dropParent = screen.Transform;
        // The bar is attached after the layout because it needs the finished bar, number, warning
        // and icon. The warning starts at alpha 0 and lets taps through.
        energy.With(
            new EnergyBar
            {
                fillBg = bar.RequireComponent<Image>(),
                _fill = bar.Part<Image>("Fill"),
                _num = amount.RequireComponent<Label>(),
                warningText = warning,
                icon = bolt.Transform,
            },
            out var energyBar
        );
        ui.energyBar = energyBar;
        // Hidden at the start, unlike the wave tip, which is active but has an empty text.
        ui.energyTip = energyTip.Inactive();
        ui.spawnTip = waveTip.RequireComponent<Label>();
        ui.levelLabel = level.RequireComponent<Label>();
        ui.tutorial = tutorial;
        // The tutorial and the UI manager share the one input component.
        tutorial.cardInput = input;
        ui.inputMgr = input;
        return screen;
    }

    /// <summary>Two cards of close fighters, one of fighters from afar, and one of road blocks.</summary>
    private static readonly ButtonType[] Row =
    [
        ButtonType.Melee,
        ButtonType.Melee,
        ButtonType.Ranged,
        ButtonType.Block,
    ];

    /// <summary>The faces of the cards by the rarity of what they offer.</summary>
    private static UDictionary<RareType, Color> Faces =>
        new()
        {
            [RareType.Rare] = Blue,
            [RareType.SuperRare] = Purple,
            [RareType.SuperiorSuperRare] = Orange,
            [RareType.UltraRare] = Gold.Darker(0.15f),
        };

    /// <summary>The faces of the cards by their state; a card that can be paid wears its rarity's face instead.</summary>
    private static UDictionary<ButtonState, Color> StateFaces =>
        new()
        {
            [ButtonState.Idle] = Blue,
            [ButtonState.Selected] = Blue,
            [ButtonState.CantAfford] = Steel,
            [ButtonState.SelectAndCantAfford] = Steel,
        };

    /// <summary>A thick yellow frame round the selected card: the band over its top holds the sides and the foot.</summary>
    private static Template SelectedFrame()
    {
        // The frame lies outside the card: 160 + 24 = 184 wide and 170 + 24 = 194 high.
        const float Edge = 12;
        const float Width = CardWidth + 2 * Edge;
        const float Height = CardHeight + 2 * Edge;
        // The top band is the parent of the other three sides, so switching it on or off shows or
        // hides the whole frame. The foot is pinned 182 below the band's top, which is 12 above
        // the card, and so begins at the card's lower edge, 170 down.
        return Ui.Box("Selected", Yellow)
            .Pin(Alignment.Top, (0, Edge), (Width, Edge))
            .WithChildren(
                Ui.Box("Left", Yellow).Pin(Alignment.TopLeft, (0, 0), (Edge, Height)),
                Ui.Box("Right", Yellow).Pin(Alignment.TopRight, (0, 0), (Edge, Height)),
                Ui.Box("Foot", Yellow).Pin(Alignment.Top, (0, Edge - Height), (Width, Edge))
            );
    }

    /// <summary>
    /// Makes one card and hands back its BuyUnit, so that the caller can register it. The slot
    /// number decides the card type through Row.
    /// </summary>
    private static Template Card(int index, out BuyUnit card)
    {
        card = new BuyUnit
        {
            BtnIndex = index,
            ButtonType = Row[index],
            colorDic = Faces,
            buttonStateSprite = StateFaces,
        };
        // Centres the row: with four cards and a step of 172, the slots lie at -258, -86, 86 and
        // 258, leaving gaps of 12.
        float x = (index - (CardCount - 1) / 2f) * (CardWidth + 12);
        var made = Ui.Button($"Card {index + 1}", "", Blue, 30)
            .Pin(Alignment.Bottom, (x, 130), (CardWidth, CardHeight))
            .With(card)
            .WithChildren(
                SelectedFrame().As(out var selected),
                Ui.Text("Name", "", 30, White).Pin(Alignment.Top, (0, -20), (CardWidth - 10, 44)).As(out var name),
                Ui.Picture("Bolt", Icons.Star, Yellow).Pin(Alignment.Bottom, (-28, 28), 36),
                Ui.Text("Price", "0", 32, Yellow).Pin(Alignment.Bottom, (16, 26), (60, 44)).As(out var price),
                Ui.IconButton("Refresh", Icons.Restart, Orange)
                    .Pin(Alignment.TopRight, (14, 24))
                    .Scaled(0.6f)
                    .As(out var refresh),
                Ui.Picture("Cooling", Icons.Restart, Orange.WithAlpha(0.35f))
                    .Pin(Alignment.TopRight, (14, 24))
                    .Scaled(0.6f)
                    .WithChildren(Ui.Bar("Left", Orange).Pin(Alignment.Bottom, (0, -10), (80, 12)).As(out var left))
                    .As(out var cooling)
            );
        card.btn = made.RequireComponent<Button>();
        // A selected card cannot be tapped again but must not look unaffordable: the card greys its own face when it is.
        card.btn.Colors = card.btn.Colors with
        {
            Disabled = White,
        };
        card.face = made.RequireComponent<Image>();
        // The frame starts hidden. This image is its top band, whose children go with it.
        card.select_Img = selected.Inactive().RequireComponent<Image>();
        card.nameLabel = name.RequireComponent<Label>();
        card.price = price.RequireComponent<Label>();
        card.refreshBtn = refresh.RequireComponent<Button>();
        // The refresh button and its cooling picture share one place and scale, so one can stand
        // in for the other. The picture starts hidden, and its small bar supplies the fill for the
        // time left.
        made.With(
            new CoolDownBtn
            {
                normalBtn = refresh,
                coolDown_Icon = cooling.Inactive(),
                coolDown_Fill = left.Part<Image>("Fill"),
            },
            out var coolDown
        );
        card.coolDown = coolDown;
        // Clicks are bound by method name; nameof keeps the binding right when a method is
        // renamed. The card's body buys, while the small arrow only refreshes.
        made.Calling(card, nameof(BuyUnit.BuyClick));
        refresh.Calling(card, nameof(BuyUnit.RefreshBtn));
        return made;
    }

    /// <summary>
    /// Builds the hint, the pointing hand and the glowing drop area, and gives SimpleTut references
    /// to them.
    /// </summary>
    private static Template Tutorial(SimpleTut tutorial, TutDropInput input)
    {
        var made = Ui.Group("Tutorial")
            .With(tutorial)
            .WithChildren(
                Ui.Box("Hint Back", Ink.WithAlpha(0.6f))
                    .Pin(Alignment.Centre, (0, 120), (660, 90))
                    .WithChildren(Ui.Text("Hint", "", 36, White).Stretch().As(out var hint)),
                Ui.Hand("Finger").As(out var finger),
                Ui.Group(
                        "Drop Area",
                        Ui.Box("Glow", Yellow.WithAlpha(0.25f)).Pin(Alignment.Centre, (0, 60), (560, 360))
                    )
                    .With(input)
                    .As(out var area)
            );
        tutorial.pointFinger = finger;
        // The whole drop area group, including its glow and the input component, is what the
        // tutorial holds here.
        tutorial.HighLightFinger = area;
        tutorial.TutDropInput = input;
        tutorial.hint = hint.RequireComponent<Label>();
        return made;
    }

    /// <summary>The "+n" token that flies from a defeated enemy into the energy bar.</summary>
    public static Template Token()
    {
        // Named after the pool that DropEnergy uses, so the pooled prefab and its class agree on
        // the key.
        var token = Ui.Title(DropEnergy.PoolName, "+1", 44, Yellow).Pin(Alignment.BottomLeft, size: (160, 60));
        // The token flies over the cards and the field, so it must not catch taps meant for what
        // lies beneath.
        token.With(new CanvasGroup { BlocksRaycasts = false }, out var group);
        return token.With(new DropEnergy { _canvasGroup = group, _num = token.RequireComponent<Label>() }).Inactive();
    }

    /// <summary>
    /// Runs an action in the middle of an expression and passes the value on. Build uses it to
    /// register a card's BuyUnit; the card is already made by then, because the receiver is
    /// evaluated before the call.
    /// </summary>
    private static T Also<T>(this T value, Action then)
    {
        then();
        return value;
    }
}
