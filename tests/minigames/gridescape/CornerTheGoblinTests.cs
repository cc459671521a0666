using ChaseBoard;
using Krin.Content.ChaseBoard;
using Krin.Content.CornerTheGoblin;
using Krin.Engine.Audio;
using Krin.Testing;
using Krin.Testing.Games;
using RuDavivezadizud;
using Xunit;

namespace Krin.MiniGames.Gridescape.Tests;

public sealed class CornerTheGoblinTests : HostedGameTest<RuDavivezadizudEnter>
{
    private readonly ChasePlayer player;

    public CornerTheGoblinTests() => player = new ChasePlayer(new Pointer(this), new ThiefBoardView());

    private static RuDavivezadizud.GameManager Game => RuDavivezadizud.GameManager.instance!;

    [Theory]
    [InlineData(1)]
    [InlineData(6)]
    [InlineData(10)]
    public void The_solver_s_moves_win_and_the_goblin_looks_beaten(int level)
    {
        Open(level);
        TapGuideAway();
        player.PlayToWin(() => Verdict is not null);
        Assert.True(Verdict);
        var goblin = (RuDavivezadizud.AIController)Game.theif!;
        var look = goblin.Transform.Find("yaojing")!.GetChild(goblin.Looks.type);
        Assert.True(look.Find("fail")!.Owner.IsActive);
        Assert.False(look.Find("normal")!.Owner.IsActive);
    }

    /// <summary>
    /// The line under the board tells the goblin's rule, its run for the nearest way out; where the heroes are fewer
    /// than the ways out, blocking them all cannot win, and it tells how the goblin is shut in instead.
    /// </summary>
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    [InlineData(4, false)]
    [InlineData(6, false)]
    [InlineData(10, true)]
    public void The_tip_tells_the_goblin_s_run_and_how_to_shut_it_in_where_the_heroes_are_too_few(int level, bool lure)
    {
        Open(level);
        var tip = ChaseBoard.GamePanel.tipsTextObj!.GetComponentInChildren<Label>()!;
        Assert.Contains("nearest way out", tip.Text, StringComparison.OrdinalIgnoreCase);
        Assert.Equal(lure, tip.Text.Contains("let it run", StringComparison.OrdinalIgnoreCase));
        Assert.True(ShownTexts.ShowsWhole(tip), tip.Text);
    }

    [Fact]
    public void The_board_s_sounds_follow_the_effect_volume_while_they_play()
    {
        Open(1);
        Entry.EffectVolume = 0.25f;
        var sounds = Game.GetComponent<MusicManager>()!;
        sounds.PlayMusic(ChaseSound.Won);
        var source = sounds.Owner.GetComponents<SoundSource>()[^1];
        float own = source.Volume;
        Assert.Equal(own * 0.25f, Heard(source), 4);
        Entry.EffectVolume = 0.5f;
        Assert.Equal(own * 0.5f, Heard(source), 4);
    }

    /// <summary>What a listener hears of the source: its own level under the group that it plays through.</summary>
    private static float Heard(SoundSource source) => source.Volume * (source.Output?.Gain ?? 1f);

    [Fact]
    public void A_guide_holds_the_heroes_until_it_is_tapped_but_not_in_the_first_level()
    {
        Open(4);
        var hero = PoliceManager.instance!.polices[0];
        var hand = new Hand(this);
        hand.Click(hero.Rect.ToScreen());
        Assert.False(hero.isChoose);
        TapGuideAway();
        hand.Click(hero.Rect.ToScreen());
        Assert.True(hero.isChoose);

        Open(1);
        Assert.True(Game.guid!.Owner.IsActive);
        hand.Click(PoliceManager.instance!.polices[0].Rect.ToScreen());
        Assert.True(PoliceManager.instance.polices[0].isChoose);
    }

    /// <summary>
    /// A level opened on its own says what its grandma and box do, though an earlier level brought them in: the box
    /// that stays shut after the goblin leaves it is a wall that the last level's win leans on.
    /// </summary>
    [Theory]
    [InlineData(5, "grandma")]
    [InlineData(7, "box stays shut for two turns")]
    [InlineData(10, "grandma")]
    [InlineData(10, "box stays shut for two turns")]
    public void A_level_with_a_grandma_or_box_says_what_it_does_whichever_level_came_first(int level, string named)
    {
        Open(level);
        var guide = Game.guid;
        Assert.NotNull(guide);
        Assert.True(guide.Owner.IsActive);
        var text = guide.Transform.Find("Card/Text")!.Owner.GetComponent<Label>()!.Text;
        Assert.Contains(named, text, StringComparison.Ordinal);
    }

    /// <summary>
    /// The card pictures what it tells of, and the grandma looks on the board as on the card, her face over her glow, so
    /// that the card's words meet the figures.
    /// </summary>
    [Theory]
    [InlineData(5, new[] { GoblinDress.GrandmaPicture })]
    [InlineData(7, new[] { GoblinDress.BoxPicture })]
    [InlineData(10, new[] { GoblinDress.GrandmaPicture, GoblinDress.BoxPicture })]
    public void A_guide_shows_the_pieces_that_it_tells_of(int level, string[] pieces)
    {
        Open(level);
        var shown = Game.guid!.Transform.Find("Card/Pieces")!;
        Assert.Equal(pieces, shown.Children.Select(piece => piece.Name));
        if (Game.grandma is { } grandma)
        {
            var onCard = shown.Find($"{GoblinDress.GrandmaPicture}/Picture")!.Owner.GetComponent<Image>()!.Sprite;
            Assert.Same(grandma.GetComponent<Image>()!.Sprite, onCard);
            var figure = grandma.Transform.Find(GoblinDress.GlowingFigure)!;
            Assert.Same(onCard, figure.Owner.GetComponent<Image>()!.Sprite);
            Assert.True(figure.SiblingIndex > grandma.Transform.Find("effect_hulu")!.SiblingIndex);
        }
    }

    /// <summary>
    /// The card's words, however many lines they take, lie between the pictures above them and the button below, so
    /// that neither covers a line.
    /// </summary>
    [Fact]
    public void A_guide_s_words_keep_clear_of_its_pictures_and_its_button()
    {
        var crowded = new List<string>();
        for (int level = 2; level <= ChaseLevels.Recipes.Count; level++)
        {
            Open(level);
            if (Game.guid?.Transform.Find("Card") is not { } card)
                continue;
            var text = card.Find("Text")!.Owner.GetComponent<Label>()!;
            var box = text.LayoutRect.WorldCorners;
            float scale = (box[1].Y - box[0].Y) / text.LayoutRect.Rect.Height;
            float middle = (box[0].Y + box[1].Y) / 2;
            float half = text.PreferredHeight * scale / 2;
            float picturesBottom = card.Find("Pieces")!.Children.Min(piece => ((LayoutRect)piece).WorldCorners[0].Y);
            float buttonTop = ((LayoutRect)card.Find("Go")!).WorldCorners[1].Y;
            if (middle + half > picturesBottom || middle - half < buttonTop)
                crowded.Add(
                    $"level {level}: words from {middle + half:0} to {middle - half:0}, pictures down to "
                        + $"{picturesBottom:0}, button up to {buttonTop:0}"
                );
        }
        Assert.Empty(crowded);
    }

    /// <summary>Back asks first: playing on keeps the level, leaving closes it.</summary>
    [Fact]
    public void Back_asks_before_the_level_is_left()
    {
        Open(1);
        var panel = Scenes.Find<ChaseBoard.GamePanel>()!;
        player.Tap((LayoutRect)panel.btnBack!.Transform);
        Assert.DoesNotContain(Reports, report => report.Message == "Close");
        Assert.True(panel.leaveQuestion!.IsActiveInTree);

        player.Tap((LayoutRect)panel.btnStay!.Transform);
        Assert.False(panel.leaveQuestion.IsActiveInTree);
        Assert.DoesNotContain(Reports, report => report.Message == "Close");

        player.Tap((LayoutRect)panel.btnBack.Transform);
        player.Tap((LayoutRect)panel.btnLeave!.Transform);
        Assert.Contains(Reports, report => report.Message == "Close");
    }

    /// <summary>The first level's guide stays up in play, so the question that back asks must be drawn over it.</summary>
    [Fact]
    public void Back_s_question_and_its_veil_are_drawn_over_the_first_level_s_guide()
    {
        Open(1);
        var question = Scenes.Find<ChaseBoard.GamePanel>()!.leaveQuestion!.Transform;
        var guide = Game.guid!.Transform;
        Assert.True(
            DrawnLater(question, guide),
            $"the guide at {string.Join('/', DrawPath(guide))} is drawn over the question at {string.Join('/', DrawPath(question))}"
        );
    }

    // Siblings are drawn in order, a parent before its children: the later of two paths is drawn on top.
    private static List<int> DrawPath(Transform node)
    {
        var path = new List<int>();
        for (var at = node; at.Parent is not null; at = at.Parent)
            path.Insert(0, at.SiblingIndex);
        return path;
    }

    private static bool DrawnLater(Transform over, Transform under)
    {
        var (a, b) = (DrawPath(over), DrawPath(under));
        for (int i = 0; i < Math.Min(a.Count, b.Count); i++)
            if (a[i] != b[i])
                return a[i] > b[i];
        return a.Count > b.Count;
    }

    [Fact]
    public void Every_hero_wears_a_look_of_its_own_and_a_reset_draws_them_anew()
    {
        Open(10);
        TapGuideAway();
        Assert.Equal(ShownLooks().Count, ShownLooks().Distinct().Count());
        Assert.Equal(PoliceManager.instance!.polices.Count, Game.huluwaList.Count(taken => taken));
        Entry.Reset();
        Step(2);
        Assert.Equal(PoliceManager.instance!.polices.Count, Game.huluwaList.Count(taken => taken));
    }

    [Fact]
    public void More_heroes_than_looks_still_get_a_look_each()
    {
        Open(1);
        for (int i = 0; i < RuDavivezadizud.GameManager.HeroLookCount; i++)
            Game.TakeHeroLook();
        Assert.InRange(Game.TakeHeroLook(), 0, RuDavivezadizud.GameManager.HeroLookCount - 1);
    }

    /// <summary>A hero is told from the goblin by its colour too: none is of a goblin's hue.</summary>
    [Fact]
    public void No_hero_wears_the_colour_of_a_goblin()
    {
        const float LeastHueApart = 30;
        var alike =
            from hero in GoblinArt.HeroColours
            from goblin in GoblinArt.GoblinSkins
            let apart = MathF.Abs(Hue(hero) - Hue(goblin))
            where MathF.Min(apart, 360 - apart) < LeastHueApart
            select $"{hero} is of the hue of {goblin}";
        Assert.Empty(alike);
    }

    private static float Hue(Color colour)
    {
        float max = MathF.Max(colour.R, MathF.Max(colour.G, colour.B));
        float range = max - MathF.Min(colour.R, MathF.Min(colour.G, colour.B));
        if (range == 0)
            return 0;
        float sixths =
            max == colour.R ? (colour.G - colour.B) / range
            : max == colour.G ? (colour.B - colour.R) / range + 2
            : (colour.R - colour.G) / range + 4;
        return (sixths * 60 + 360) % 360;
    }

    private List<string> ShownLooks() =>
        [
            .. PoliceManager.instance!.polices.Select(hero =>
                hero.Transform.Find("huluwa")!.Children.Single(look => look.Owner.IsActive).Name
            ),
        ];

    private void TapGuideAway()
    {
        if (new ThiefBoardView().Blocker is { } button)
            player.Tap(button);
    }

    /// <summary>Asks for the level and lets its pieces settle; an unknown level is lost at once.</summary>
    protected override void Open(int level)
    {
        Begin(level);
        Step(ChaseLevel.SettleFrames);
    }

    protected override EngineObject? Asset(string path) =>
        ChaseLevel.At(path, RuDavivezadizudEnter.PathOf, level => CornerTheGoblinContent.Level(level));

    [Fact]
    public void On_every_level_the_hint_hand_points_at_an_officer_whose_step_begins_a_quickest_win()
    {
        Assert.Empty(
            PiecesOnScreen.LevelsWhereTheHintPointsAtTheWrongOfficer(ChaseLevels.Recipes.Count, level => Open(level))
        );
    }

    [Fact]
    public void Every_level_is_won_whichever_of_two_equal_ways_the_goblin_takes_and_wherever_the_grandma_walks()
    {
        Assert.Empty(PiecesOnScreen.LevelsNotSureToBeWonFromTheScreen(ChaseLevels.Recipes.Count, level => Open(level)));
    }

    [Fact]
    public void On_no_level_does_the_hint_hand_hide_a_point_a_way_out_or_a_piece()
    {
        Assert.Empty(PiecesOnScreen.LevelsWhereTheHintHandHidesAPoint(ChaseLevels.Recipes.Count, level => Open(level)));
    }

    [Fact]
    public void On_no_level_does_the_hint_hand_reach_out_of_the_pavement_over_the_titles_or_the_tip()
    {
        Assert.Empty(
            PiecesOnScreen.LevelsWhereTheHintHandLeavesThePavement(ChaseLevels.Recipes.Count, level => Open(level))
        );
    }
}
