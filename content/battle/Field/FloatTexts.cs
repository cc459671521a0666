using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>The floating texts: damage, critical hits, heals, buff names and skill names.</summary>
public static class FloatTexts
{
    public static Template Canvas(out BattleFloatTextManager manager)
    {
        var canvas = Ui.Screen("CanvasFloatText", order: 8);
        var text = new Template("FloatText")
            .With(new LayoutRect { SizeDelta = new Vector2(300, 60) })
            .WithChildren(
                new Template("Tween")
                    .With(new LayoutRect { SizeDelta = new Vector2(300, 60) })
                    .WithChildren(Ui.Title("Text", "", 40).Pin(Alignment.Centre, default, (300, 60)))
            )
            .Inactive();
        manager = new BattleFloatTextManager
        {
            styles = Styles,
            textTemplate = text,
            scaler = canvas.GetComponent<CanvasScaler>(),
        };
        return canvas.With(manager);
    }

    public static BattleFloatTextStyleCollection Styles =>
        field ??= new BattleFloatTextStyleCollection
        {
            Name = "FloatTextStyles",
            styles =
            [
                Style("damage", Palette.White, 40),
                Style("crit", Palette.Yellow, 54, punch: 1.7f, lifetime: 1.1f),
                Style("heal", Palette.Lime, 40),
                Style("buff", Palette.Sky, 30, rise: 60),
                Style("debuff", Palette.Orange, 30, rise: 60),
                Style("skill", Palette.Gold, 34, rise: 40, lifetime: 1.2f),
                Style("combo", Palette.Orange, 46, punch: 1.5f, lifetime: 1.3f),
            ],
        };

    private static BattleFloatTextStyle Style(
        string name,
        Color color,
        int size,
        float punch = 1.35f,
        float lifetime = 0.9f,
        float rise = 90
    ) =>
        new()
        {
            Name = name,
            styleName = name,
            color = color,
            fontSize = size,
            punch = punch,
            lifetime = lifetime,
            rise = rise,
        };
}
