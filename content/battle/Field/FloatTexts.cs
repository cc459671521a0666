/*
 * Creates the screen layer for floating texts, with one inactive text template and a set of named
 * styles. A style joins colours, size and an animation clip that RiseAndFade computes from punch,
 * lifetime and rise. The manager gets the template and the styles and is both attached to the
 * canvas and returned through the out parameter. Canvas builds anew on each call, while the styles
 * are made once and shared.
 */
using Krin.Battle;
using Krin.Engine.Motion;

namespace Krin.Content.Battle;

/// <summary>The floating texts: damage, critical hits, heals, buff names and skill names.</summary>
public static class FloatTexts
{
    /// <summary>Canvas units between an actor's feet and where its texts start.</summary>
    private static readonly Vector2 HeadRoom = new(0, 130);

    /// <summary>How much darker a text's lower half is than its upper.</summary>
    private const float Shade = 0.35f;

    /// <summary>Share of a text's life spent popping up to its largest size, and then back.</summary>
    private const float PopIn = 0.15f,
        PopOut = 0.35f;

    /// <summary>Share of a text's life after which it fades out.</summary>
    private const float FadeFrom = 0.7f;

    public static Template Canvas(out BattleFloatTextManager manager)
    {
        var canvas = Ui.Screen("CanvasFloatText", order: 8);
        // Three levels deep: the root, a Tween layer of the same size, and the label. The layer in
        // between lets a text be animated apart from the place where its root was put.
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
            template = text,
            LayerOffset = HeadRoom,
            scaler = canvas.GetComponent<CanvasScaler>(),
        };
        return canvas.With(manager);
    }

    /// <summary>
    /// Styles are found by name, so renaming one breaks whoever asks for it. Those that set no
    /// punch, lifetime or rise take the defaults of Style.
    /// </summary>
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

    /// <summary>
    /// The times in the clip are shares of the lifetime, so a longer life stretches the whole
    /// motion. The critical hit, with a punch of 1.7 and a lifetime of 1.1, is largest at 0.165,
    /// back to normal size at 0.385, has risen 67.5 of its 90 units at 0.55, and fades from 0.77.
    /// The name is used three times, for the asset, the style's key and the clip.
    /// </summary>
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
            color2 = Color.Lerp(color, Color.Black, Shade),
            fontSize = size,
            animation = RiseAndFade(name, punch, lifetime, rise),
        };

    /// <summary>The text pops, rises while slowing down and fades over its last stretch.</summary>
    private static AnimationClip RiseAndFade(string name, float punch, float lifetime, float rise) =>
        new("FloatText_" + name)
        {
            Channels =
            [
                Channel
                    .Position(
                        "",
                        (0, Vector3.Zero),
                        (lifetime * 0.5f, new Vector3(0, rise * 0.75f, 0)),
                        (lifetime, new Vector3(0, rise, 0))
                    )
                    .Linear(),
                Channel
                    .Scale(
                        "",
                        (0, Vector3.One),
                        (lifetime * PopIn, new Vector3(punch)),
                        (lifetime * PopOut, Vector3.One),
                        (lifetime, Vector3.One)
                    )
                    .Linear(),
                Channel
                    .Member<CanvasGroup>(
                        "",
                        nameof(CanvasGroup.Alpha),
                        (0, 1f),
                        (lifetime * FadeFrom, 1f),
                        (lifetime, 0f)
                    )
                    .Linear(),
            ],
        };
}
