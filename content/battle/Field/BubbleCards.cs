/*
 * Builds the cards that the talking-bubble manager shows, as inactive templates, and bundles them
 * with the camp emblems and character pictures in one collection. Introduction makes one card for
 * each side and leaves its children to be known by name, while SkillDetail assigns its picture and
 * labels to the component directly. The texts start empty, so the layout here has to hold whatever
 * is filled in later.
 */
using Krin.Battle;
using Krin.UI;

namespace Krin.Content.Battle;

/// <summary>The cards of the bubble canvas: the introduction that a tap on an actor opens, and the skill-detail card.</summary>
public static class BubbleCards
{
    private const float CardWidth = 300;
    /// <summary>
    /// Serves both as the height of a line's frame and as the card's default height, so the two
    /// cannot drift apart. The second line stands at 6 - 30.667 - 8 = -32.667.
    /// </summary>
    private const float LineHeight = 30.667f;
    private const int InfoSize = 22;
    private const float LineGap = 8;
    private const float CornerPivot = 0.12f;
    /// <summary>
    /// A pivot below the card's lower edge lifts the card: a quarter of its 150 height leaves 37.5
    /// units between the point and the card.
    /// </summary>
    private const float BelowPivot = -0.25f;

    // The text frames stand on the card's centre, so that a line that grows moves the next one by its own growth.
    private const float FirstLineY = 6;

    /// <summary>
    /// Built on first use and then shared, so a change to the returned object is seen by every
    /// later reader. The two pivots mirror each other, 0.12 and 0.88: the first card reaches 36
    /// units left of its point and 264 right, the second the reverse.
    /// </summary>
    public static BattleTalkingBubbleCollection Collection =>
        field ??= new BattleTalkingBubbleCollection
        {
            Name = "BubbleCollection",
            introductionBubbles =
            [
                Introduction(BubbleStyle.TopRight, new Vector2(CornerPivot, BelowPivot)),
                Introduction(BubbleStyle.TopLeft, new Vector2(1 - CornerPivot, BelowPivot)),
            ],
            camps = [Emblem("camp_light", Palette.Gold), Emblem("camp_dark", Palette.Purple)],
            skillDetail = SkillDetail().GetComponent<BattleSkillDetailBubble>(),
            CharImage = new SpriteAssets
            {
                Name = "CharacterPictures",
                m_SpriteList = [Emblem("mage", Palette.Purple), Emblem("knight", Palette.Blue)],
            },
        };

    // The card rises beside the actor's head toward its corner, a little clear of the point it stands on.
    private static BattleIntroductionBubble Introduction(BubbleStyle style, Vector2 pivot)
    {
        var name = Ui.Title("Name", "", 28, Palette.Gold, Alignment.Left).Pin(Alignment.TopLeft, (56, -10), (200, 36));
        var camp = Ui.Picture("Camp", null).Pin(Alignment.TopLeft, (12, -10), (36, 36));
        var stars = new Template("Star")
            .With(new LayoutRect())
            .Pin(Alignment.TopRight, (-10, -12), (90, 30))
            .WithChildren(Ui.Text("Stars", "★★★", 22, Palette.Gold, Alignment.Right).Stretch());
        // The two information lines and the centred Words and TipsWord labels occupy the same
        // area, so only one kind can usefully hold text at a time.
        var frame = Ui.Panel("BubbleFrame", Palette.Cream)
            .Pin(Alignment.Centre, default, (CardWidth, 150))
            .WithChildren(
                name,
                camp,
                stars,
                Information("TextFrame1", FirstLineY),
                Information("TextFrame2", FirstLineY - LineHeight - LineGap),
                Ui.Text("Words", "", 26, Palette.Navy).Pin(Alignment.Centre, default, (CardWidth - 24, 120)),
                Ui.Text("TipsWord", "", 24, Palette.Slate).Pin(Alignment.Centre, default, (CardWidth - 24, 120)),
                new Template("superStar").With(new LayoutRect()).Inactive()
            );
        var card = new BattleIntroductionBubble { style = style, defaultHeight = LineHeight };
        new Template("IntroductionBubble" + style)
            .With(new LayoutRect { SizeDelta = new Vector2(CardWidth, 150), Pivot = pivot }, card)
            .WithChildren(frame)
            .Inactive();
        // The button sits on the frame while the handler belongs to the card on its parent, so the
        // card has to exist before this call. Using nameof keeps the binding intact when the
        // handler is renamed.
        frame.With(new Button()).Calling(card, nameof(BattleIntroductionBubble.onClick));
        return card;
    }

    // One line of information, drawn by an outer text with an inner one, in a frame that grows with it.
    private static Template Information(string name, float y)
    {
        // Only this inner label is visible. It stretches over the outer one and so follows its
        // size.
        var inner = Ui.Text("Text", "", InfoSize, Palette.Navy, Alignment.Left).Stretch();
        // The outer label is transparent and serves to measure: the fitter sets its height from
        // its text. Its pivot is at the top, so it grows downwards. Both labels need the same text
        // and the same font size, or the visible lines would wrap differently from the measured
        // ones.
        var outer = new Template("Text")
            .With(
                new LayoutRect { SizeDelta = new Vector2(CardWidth - 24, LineHeight), Pivot = new Vector2(0.5f, 1) },
                new Label
                {
                    FontSize = InfoSize,
                    Color = Palette.Navy.WithAlpha(0),
                    Alignment = Alignment.Left,
                    RaycastTarget = false,
                },
                new SizeFitter { FitHeight = true }
            )
            .Pin(Alignment.Top, default, (CardWidth - 24, LineHeight))
            .WithChildren(inner);
        return new Template(name)
            .With(new LayoutRect())
            .Pin(Alignment.Centre, (0, y), (CardWidth - 24, LineHeight))
            .WithChildren(outer);
    }

    /// <summary>
    /// The picture takes the left side up to 140 and the text column starts at 160. Name, skill and
    /// description are stacked 2 units apart and end at 156 of the card's 170, so a taller row must
    /// push down those below it.
    /// </summary>
    private static Template SkillDetail()
    {
        var picture = Ui.Picture("CharImg", null).Pin(Alignment.Left, (20, 0), (120, 120));
        var name = Ui.Title("Name", "", 30, Palette.Gold, Alignment.Left).Pin(Alignment.TopLeft, (160, -16), (380, 40));
        var skill = Ui.Title("SkillName", "", 26, Palette.White, Alignment.Left)
            .Pin(Alignment.TopLeft, (160, -58), (380, 36));
        var description = Ui.Text("SkillDescription", "", 22, Palette.Cream, Alignment.Left)
            .Pin(Alignment.TopLeft, (160, -96), (380, 60));
        var card = new BattleSkillDetailBubble
        {
            CharImg = picture.GetComponent<Image>(),
            Name = name.GetComponent<Label>(),
            SkillName = skill.GetComponent<Label>(),
            SkillDescription = description.GetComponent<Label>(),
        };
        return Ui.Box("SkillDetail", Palette.Ink.WithAlpha(0.88f))
            .Pin(Alignment.Bottom, (0, 200), (580, 170))
            .With(card)
            .WithChildren(picture, name, skill, description)
            .Inactive();
    }

    /// <summary>
    /// The dark disc is drawn first and the coloured one over it, which leaves a rim 6 pixels wide.
    /// </summary>
    private static Sprite Emblem(string name, Color color) =>
        Art.Sprite(name, 64, 64, pen => pen.Circle(32, 30, Palette.Ink).Circle(32, 24, color));
}
