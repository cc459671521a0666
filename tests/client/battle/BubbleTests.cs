/*
 * Drives the bubble manager of a loaded sample battle and reads the cards it opens. Show has two
 * uses here: with an actor's node it moves that actor's introduction card through its states, and
 * with a dictionary of texts it slides in a skill-detail card that leaves by itself. The
 * constructor must build and load the report first, since the manager and the actors' nodes are
 * taken from the loaded player.
 */
using Krin.Base;
using Krin.Battle;
using Krin.Engine.UI;
using State = Krin.Battle.BattleIntroductionBubble.BubbleState;

namespace Krin.Client.Tests.Battle;

/// <summary>The introduction and skill-detail cards of the sample battle's bubble canvas.</summary>
public sealed class BubbleTests : BattleTest
{
    public BubbleTests()
    {
        BuildReport("sample");
        LoadReport();
        Bubbles = Player.hub!.bubbleManager!;
    }

    private BattleTalkingBubbleManager Bubbles { get; }

    /// <summary>
    /// Looked up anew on each read, because taps close and replace the card; null means that no
    /// card is open.
    /// </summary>
    private BattleIntroductionBubble? Open => Bubbles.bubbleGo?.gameObject.GetComponent<BattleIntroductionBubble>();

    [Fact]
    public void Taps_open_the_card_then_the_words_then_close_it_and_another_actor_or_a_dead_one_closes_it()
    {
        // Tapping one actor goes round: introduction, talking, closed, introduction again. Show is
        // passed the introduction state each time, so the manager picks the next step from what is
        // already open.
        var (knight, brute) = (Node(1), Node(2));
        Tap(knight);
        Assert.Equal((State.STATE_INTRADUCTION, "Knight"), (Open!.curState, Open.heroName!.Text));
        Assert.True(Open.textFrame1!.Owner.IsActive);
        Assert.False(Open.words!.Owner.IsActive);
        Tap(knight);
        Assert.Equal(State.STATE_TALKING, Open!.curState);
        Assert.True(Open.words!.Owner.IsActive);
        Assert.False(Open.heroName!.Owner.IsActive);
        Tap(knight);
        Assert.Null(Bubbles.bubbleGo);
        Tap(knight);
        Assert.Equal(State.STATE_INTRADUCTION, Open!.curState);

        Tap(brute);
        Assert.Same(brute, Bubbles.actorNode);
        Assert.Equal("Brute", Open!.heroName!.Text);
        // Brute's card is open at this point, so the tap on the dead actor has something to close.
        Player.roles[2].SetState(Role.State.Dead);
        Tap(brute);
        Assert.Null(Bubbles.bubbleGo);

        // An actor that the scripts told nothing of opens nothing and leaves the open card be.
        Tap(knight);
        Player.roles[3].bubbleData.valid = false;
        Tap(Node(3));
        Assert.Same(knight, Bubbles.actorNode);
    }

    [Fact]
    public void A_tip_shows_alone_until_a_tap_on_the_card_and_a_long_line_grows_the_card_and_moves_the_next_down()
    {
        // The line is set before Show and must be long enough to wrap, or the card would have
        // nothing to grow for.
        Player.roles[1].bubbleData.info1 = string.Concat(Enumerable.Repeat("a long line of words ", 6));
        Bubbles.Show(Node(1), State.STATE_TIPS_CLICK, "Tap me");
        var card = Open!;
        Assert.Equal("Tap me", card.tipsWord!.Text);
        Assert.True(card.tipsWord.Owner.IsActive);
        Assert.False(card.textFrame1!.Owner.IsActive);
        var (frame, second) = (card.bubbleFrame!.SizeDelta.Y, card.textFrame2!.LocalPosition.Y);

        // A tap comes within a frame, whose layout pass sizes the texts it showed before the card reads them.
        card.onClick();
        Layouts.RebuildNow((LayoutRect)Bubbles.Transform);
        Step(3);
        Assert.Equal(State.STATE_INTRADUCTION, card.curState);
        // The growth is the text's height beyond its default. Requiring at least one more default
        // height proves that the text wrapped, and the frame and the second text are then measured
        // against the same amount.
        float firstGrew = ((LayoutRect)card.info1!.Transform).SizeDelta.Y - card.defaultHeight;
        Assert.True(firstGrew >= card.defaultHeight, $"grew {firstGrew}");
        Assert.InRange(card.bubbleFrame.SizeDelta.Y - frame, firstGrew, firstGrew + 1);
        Assert.Equal(second - firstGrew, card.textFrame2.LocalPosition.Y, 2);

        // Closing must undo the growth, or the next actor's card would start out too tall. The
        // reference taken earlier still lets the test read the sizes.
        Bubbles.DestroyBattleIntroductionBubble();
        Assert.Equal((frame, second), (card.bubbleFrame.SizeDelta.Y, card.textFrame2.LocalPosition.Y));
    }

    /// <summary>
    /// The id does not simply follow the level: 3 reads 60043, but 7 reads 60046.
    /// </summary>
    [Theory]
    [InlineData(3, 60043, 0, 0, 1)]
    [InlineData(7, 60046, 0, 0, 0)]
    public void Star_levels_read_their_language_text_in_their_colour(int level, int id, float r, float g, float b)
    {
        // The static lookup is replaced by one that echoes its key, so the label shows which id
        // was asked for. It is cleared in the finally block, as it would otherwise reach other
        // tests.
        UtilityTool.GetLanguage = key => "stars " + key;
        try
        {
            Player.roles[1].bubbleData.starLv = level;
            Tap(Node(1));
            var stars = Open!.stars!.GetComponentInChildren<Label>()!;
            Assert.Equal(("stars " + id, new Color(r, g, b, 1)), (stars.Text, stars.Color));
        }
        finally
        {
            UtilityTool.GetLanguage = null;
        }
    }

    [Fact]
    public void A_skill_detail_card_slides_in_stays_and_goes_and_one_with_too_little_text_never_shows()
    {
        // No description is given, and the card shows an empty one; leaving out the skill, further
        // down, keeps the card from showing at all.
        Bubbles.Show(
            new Dictionary<string, string>
            {
                ["image"] = "mage",
                ["name"] = "Mage",
                ["skill"] = "Starfall",
            }
        );
        var card = Bubbles.skillDetailBubble!;
        Assert.Equal(("Mage", "Starfall", ""), (card.Name!.Text, card.SkillName!.Text, card.SkillDescription!.Text));
        // OriginPos.Y is negative, so this range means that the card has covered at most a fifth
        // of its way up to zero. Thirty steps later it is within 10 of zero.
        Assert.InRange(card.ThisRect!.OffsetMin.Y, card.OriginPos.Y, card.OriginPos.Y * 0.8f);
        Step(30);
        Assert.InRange(card.ThisRect.OffsetMin.Y, -10, -0.01f);
        StepUntil(() => !card.IsAlive, seconds: 3);
        Assert.Null(Bubbles.skillDetailBubble);

        Bubbles.Show(new Dictionary<string, string> { ["image"] = "mage", ["name"] = "Mage" });
        Assert.Contains(Logged, entry => entry.Message.Contains("技能详情文本信息缺失"));
        // All the texts are there this time, but the picture cannot be found, which also stops the
        // card.
        Bubbles.Show(
            new Dictionary<string, string>
            {
                ["image"] = "nobody",
                ["name"] = "A",
                ["skill"] = "B",
            }
        );
        Assert.Contains(Logged, entry => entry.Message.Contains("获取图片失败，name=nobody"));
        Step();
        Assert.Null(Bubbles.skillDetailBubble);
    }

    private BattleActorNode Node(uint id) => Player.roles[id].node!;

    private void Tap(BattleActorNode node) => Bubbles.Show(node, State.STATE_INTRADUCTION, "");
}
