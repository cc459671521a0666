/*
 * Builds the health-bar canvas for twelve battle positions, numbered from 0, with the first six
 * belonging to the player's own side. Canvas makes one HUD for each position, puts the large boss
 * bar at one of them when asked, and returns the components in position order together with the
 * manager. ActorHud and BossHud compose their bars from Bar and Fill and then assign the parts to
 * a component that drives them. Siblings are drawn in the order they are added, so the order of
 * children decides what covers what. The style with the buff icons and effects is shared by all of
 * them.
 */
using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>The actors' health bars over their heads, their buff icons, and the boss's bar across the top.</summary>
public static class Huds
{
    private const float Width = 118;
    private const float BarHeight = 15;
    private const float BuffCell = 22;
    private const int BuffColumns = 4;
    /// <summary>
    /// Counted from 0, so this is the second position of the opposing side, which holds 6 to 11.
    /// </summary>
    private const int BossPosition = 7;

    public static Template Canvas(bool isBoss, out BattleHud[] huds, out BattleHudManager manager)
    {
        var canvas = Ui.Screen("CanvasHud", order: 5);
        var scaler = canvas.GetComponent<CanvasScaler>();
        // The array is needed, not just tidy: the sequence is read twice, once for the components
        // and once for the children. Left lazy, it would build a second set of templates, and the
        // returned HUDs would not be the ones on the canvas.
        var made = Enumerable
            .Range(0, 12)
            .Select(position =>
                isBoss && position == BossPosition ? BossHud() : ActorHud($"Hud{position}", position < 6)
            )
            .ToArray();
        // The index in the array is the battle position. The boss's component is found here as a
        // BattleHud too, so callers can treat both kinds alike.
        huds = [.. made.Select(hud => hud.GetComponent<BattleHud>()!)];
        manager = new BattleHudManager
        {
            headOffset = 0.35f,
            style = Style,
            scaler = scaler,
            rect = (LayoutRect)canvas.Transform,
        };
        return canvas.With(manager).WithChildren(made);
    }

    /// <summary>
    /// Built on first use and then shared by every canvas. The warning effect's offset of -62 lies
    /// 3 units beyond the left end of an actor's bar, whose half width is 59.
    /// </summary>
    public static BattleHudStyle Style =>
        field ??= new BattleHudStyle
        {
            Name = "HudStyle",
            animatSpeed = 1.2f,
            buffIcons = BuffIcons.Collection,
            buffTemplate = BuffIconTemplate(),
            mpEffect = Effects.Sparkle("FullEnergy", Palette.Sky, 0.5f, loops: true),
            hpWarningEffect = Effects.Sparkle("LowHp", Palette.Red, 0.35f, loops: true),
            hpWarningEffectOffset = new Vector3(-62, 0, 0),
        };

    private static Template ActorHud(string name, bool isOwn)
    {
        var hpColor = isOwn ? Palette.Green : Palette.Red;
        // The frame lies off centre because it backs two bars: it spans -16.5 to 10.5, around the
        // health bar at -7.5 to 7.5 and the energy bar at -15 to -10.
        var frame = Bar("Frame", Palette.Ink.WithAlpha(0.75f), Width + 6, BarHeight + 12).At(0, -3);
        // Lies under the health bar with the same size and place, so it shows only where it is
        // filled further than the health bar.
        var lag = Fill("Lag", Palette.Cream, Width, BarHeight).At(0, 0);
        var hp = Fill("Hp", hpColor, Width, BarHeight).At(0, 0);
        // A thin strip over the upper half of the health bar, from about 0.8 to 7.6, so that the
        // health below it stays readable. It is hidden until there is a shield to show.
        var shield = Fill("Shield", Palette.Steel.WithAlpha(0.85f), Width, BarHeight * 0.45f)
            .At(0, BarHeight * 0.28f)
            .Inactive();
        var negative = Fill("NegativeHp", new Color(0.84f, 0.71f, 0.59f, 1), Width, BarHeight).At(0, 0).Inactive();
        var mp = Fill("Mp", Palette.Sky, Width, 5).At(0, -BarHeight / 2 - 5);
        var level = Ui.Title("Level", "1", 20, Palette.Gold).Pin(Alignment.Centre, (-Width / 2 - 16, -2), (30, 28));
        // Four cells, three gaps and the padding make 88 + 6 + 2 = 96, which fits the bar's 118. A
        // fifth column would need 120 and stick out.
        var grid = new GridLayout
        {
            Columns = BuffColumns,
            CellSize = new Vector2(BuffCell),
            Spacing = new Vector2(2),
            Padding = new Insets(1),
        };
        var (background, more) = (BuffBackground(), BuffMore());
        // The pivot at the bottom makes the fitted grid grow upwards, away from the bar, as rows
        // are added. The background comes first among the children so that it is drawn behind the
        // icons.
        var buffs = new Template("Buffs")
            .With(
                new LayoutRect { SizeDelta = new Vector2(Width, 24), Pivot = new Vector2(0.5f, 0) },
                grid,
                new SizeFitter { FitHeight = true }
            )
            .At(0, BarHeight - 6)
            .WithChildren(background, more);
        var effects = new Template("Effects").With(new LayoutRect { SizeDelta = new Vector2(10, 10) });
        var hud = new BattleHud
        {
            hp_bg = frame.GetComponent<Image>(),
            hp_di = lag.GetComponent<Image>(),
            hp_bar = hp.GetComponent<Image>(),
            mp_bar = mp.GetComponent<Image>(),
            sp_bar = shield.GetComponent<Image>(),
            nHp_bar = negative.GetComponent<Image>(),
            level = level.GetComponent<Label>(),
            buffList = buffs.Transform,
            gridLayoutGroup = grid,
            btnBuffIconBgExpand = background.GetComponent<Button>(),
            rcBuffMore = more.GetComponent<LayoutRect>(),
            root = effects.Transform,
        };
        // The lag has to come before the health bar, and the negative bar and the shield after it,
        // or they would be covered.
        return new Template(name)
            .With(new LayoutRect { SizeDelta = new Vector2(Width, 40) }, hud)
            .WithChildren(frame, lag, hp, negative, shield, mp, level, buffs, effects);
    }

    /// <summary>
    /// Unlike ActorHud, this one is pinned to the top of the screen, has several health layers in
    /// place of one bar, and lays its buffs in a single row. The parts it lacks, such as the level,
    /// the shield and the buff grid, stay unassigned on its component.
    /// </summary>
    private static Template BossHud()
    {
        const float BossWidth = 560;
        var frame = Bar("Frame", Palette.Ink.WithAlpha(0.8f), BossWidth + 10, 40);
        // One image a layer, cycled when the boss has more layers: neighbouring layers differ in colour. The colour is
        // the sprite's own, since the panel whitens the tint of the layers it shows.
        Template[] lags = [Fill("Lag0", Palette.Cream, BossWidth, 26), Fill("Lag1", Palette.Cream, BossWidth, 26)];
        // The three bars lie exactly on top of each other, and the last one added is drawn
        // uppermost. Their order here is also their index in the component's bar array.
        Template[] layerBars =
        [
            LayerFill("Hp0", Palette.Purple, BossWidth, 26),
            LayerFill("Hp1", Palette.Red, BossWidth, 26),
            LayerFill("Hp2", Palette.Orange, BossWidth, 26),
        ];
        var mp = Fill("Mp", Palette.Sky, BossWidth, 6).At(0, -19);
        var name = Ui.Title("Name", "Warlord", 30).Pin(Alignment.Centre, (0, 38), (400, 40));
        var layers = Ui.Title("Layers", "x3", 28, Palette.Gold)
            .Pin(Alignment.Centre, (BossWidth / 2 - 20, 38), (90, 40));
        var buffs = new Template("Buffs")
            .With(
                new LayoutRect { SizeDelta = new Vector2(BossWidth, 26) },
                new StackLayout
                {
                    Direction = Axis.Horizontal,
                    Spacing = 3,
                    ChildAlignment = Alignment.Left,
                }
            )
            .At(0, -44);
        var hud = new BattleHudBoss
        {
            isBoss = true,
            hp_bg = frame.GetComponent<Image>(),
            bar = [.. layerBars.Select(layer => layer.GetComponent<Image>()!)],
            bar_di = [.. lags.Select(layer => layer.GetComponent<Image>()!)],
            mp_bar = mp.GetComponent<Image>(),
            layerText = layers.GetComponent<Label>(),
            buffList = buffs.Transform,
        };
        return new Template("HudBoss")
            .With(new LayoutRect { SizeDelta = new Vector2(BossWidth, 40) }, hud)
            .Pin(Alignment.Top, (0, -190), (BossWidth, 40))
            .WithChildren([frame, .. lags, .. layerBars, mp, name, layers, buffs]);
    }

    // The folded grid's background, which a tap opens and folds again; it stands behind the cells.
    private static Template BuffBackground() =>
        new Template("BuffBackground")
            .With(new Image { Sprite = Skin.Rounded, Color = Palette.Ink.WithAlpha(0.55f) }, new Button())
            .With(new LayoutSize { IgnoreLayout = true })
            .Pin(Alignment.Bottom, (0, 0), (Width + 4, BuffCell))
            .Inactive();

    /// <summary>
    /// Hidden at first, and as large as one cell so that it can stand in the place of an icon.
    /// </summary>
    private static Template BuffMore() =>
        Ui.Title("BuffMore", "+", 20, Palette.Gold).Pin(Alignment.Centre, (0, 0), (BuffCell, BuffCell)).Inactive();

    /// <summary>
    /// The size of 22 matches BuffCell, so the two change together. The image ignores raycasts,
    /// which lets a tap on an icon go through to the button behind the grid.
    /// </summary>
    private static Template BuffIconTemplate()
    {
        var count = Ui.Title("Count", "", 16, Palette.White).Pin(Alignment.BottomRight, (2, -4), (22, 18));
        var image = new Image { Sprite = Skin.Disc, RaycastTarget = false };
        var icon = new BuffIcon { countText = count.GetComponent<Label>(), image = image };
        return new Template("BuffIcon")
            .With(new LayoutRect { SizeDelta = new Vector2(22, 22) }, image, icon)
            .WithChildren(count);
    }

    /// <summary>
    /// The sliced mode keeps the rounded corners undistorted at any size, which matters since
    /// frames range from 124 to 570 units in width.
    /// </summary>
    private static Template Bar(string name, Color color, float width, float height) =>
        new Template(name).With(
            new LayoutRect { SizeDelta = new Vector2(width, height) },
            new Image
            {
                Sprite = Skin.Rounded,
                Mode = ImageMode.Sliced,
                Color = color,
                RaycastTarget = false,
            }
        );

    /// <summary>
    /// Starts from an ordinary Fill for its filling behaviour and swaps in a sprite with the colour
    /// painted in. The tint is white because tinting multiplies, and white leaves the painted
    /// colour as it is.
    /// </summary>
    private static Template LayerFill(string name, Color color, float width, float height)
    {
        var sprite = Art.Sprite(
            name,
            32,
            32,
            pen => pen.Box(0.5f, 0.5f, 31, 31, new Brush(color, color.Darker(0.12f)), 9),
            border: 10
        );
        var layer = Fill(name, Palette.White, width, height);
        layer.GetComponent<Image>()!.Sprite = sprite;
        return layer;
    }

    /// <summary>
    /// The fill amount crops the image from the right and leaves the rectangle as it is: at 0.5, a
    /// bar 118 wide shows its left 59 units. Bars start full, and they ignore raycasts so that they
    /// do not catch taps meant for what lies behind.
    /// </summary>
    private static Template Fill(string name, Color color, float width, float height) =>
        new Template(name).With(
            new LayoutRect { SizeDelta = new Vector2(width, height) },
            new Image
            {
                Sprite = Skin.Bar,
                Mode = ImageMode.Filled,
                FillDirection = FillDirection.LeftToRight,
                FillAmount = 1,
                Color = color,
                RaycastTarget = false,
            }
        );
}
