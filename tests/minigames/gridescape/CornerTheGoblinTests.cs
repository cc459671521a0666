using ChaseBoard;
using Krin.Content.ChaseBoard;
using Krin.Content.CornerTheGoblin;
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
}
