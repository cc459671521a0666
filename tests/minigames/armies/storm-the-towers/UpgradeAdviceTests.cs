using CardLanes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>Upgrades that wait in the hand for units to land on are explained where they first clog it.</summary>
public sealed class UpgradeAdviceTests : TowersTest
{
    private const float Seconds = 60;
    private static readonly Vector2 Home = new(360, 900);

    private static KaLocation Row => Game.kakongzhi!.kalocation!;

    private static bool Clogged =>
        Row.kalist.Count(card => card.typeNum == ChanScr.Upgrade && !card.IsPlayed) >= UpgradeAdvice.Clogging
        && !Units.lanbingArr.Any(unit => unit.GetNoDie() && unit.dengji < 2);

    private static bool Shows(int line) => Game.tishi!.anis[line]!.Owner.IsActiveInTree;

    /// <summary>Either line on Upgrades that wait: to send units, or, with a full hand of none, to make room.</summary>
    private static bool LineShows => Shows(UpgradeAdvice.Line) || Shows(UpgradeAdvice.RoomLine);

    /// <summary>Where the enemy stands thickest, for a spell.</summary>
    private static Vector2 CrowdPixel()
    {
        var enemies = Units.hongbingArr.Where(unit => unit.GetNoDie()).ToList();
        var best = enemies.MaxBy(one =>
            enemies.Count(other => Vector3.Distance(one.Transform.Position, other.Transform.Position) < 8)
        );
        return best is null
            ? Home
            : Pointer.PixelOf(Game.gameCamera!, best.Transform.Position + new Vector3(0, KaClick.BodyHeight, 0));
    }

    private static KaClick? UnitCard() =>
        Row.kalist.FirstOrDefault(card => card.typeNum <= PlayerScr.Long && !card.IsPlayed && !card.ishui);

    /// <summary>
    /// A person who sends units one by one and holds the Upgrades for later, on the last level, soon has a hand of
    /// Upgrades and nobody left to raise: the screen says so and points at a unit card, and sending one clears it.
    /// </summary>
    [Fact]
    public void A_hand_clogged_with_upgrades_says_to_send_units_and_raise_them()
    {
        Start(48);
        var pointer = new Pointer(this);
        for (float left = Seconds; left > 0 && Verdict is null && !Clogged; left -= 2)
        {
            if (UnitCard() is { } card)
                pointer.Drag(Pointer.PixelOf(card.rect!), Home, frames: 20, hold: 4);
            StepSeconds(2);
        }
        Assert.True(Clogged, "The hand never filled with Upgrades.");
        StepSeconds(0.2f);
        Assert.True(LineShows, "Nothing says what the Upgrades in hand wait for.");
        var pointed = Row.kalist.Where(card => card.sanjiao?.Owner.IsActive == true).ToList();
        Assert.True(
            pointed.Count > 0 && pointed.All(card => card.typeNum is not ChanScr.Upgrade),
            $"No triangle stands over a card that gets the hand going: {string.Join(", ", Row.kalist.Select(c => c.typeNum))}."
        );

        for (float left = Seconds; left > 0 && Verdict is null && Clogged; left -= 1)
        {
            if (Row.kalist.FirstOrDefault(card => card.sanjiao?.Owner.IsActive == true) is { } card)
                pointer.Drag(
                    Pointer.PixelOf(card.rect!),
                    card.typeNum <= PlayerScr.Long ? Home : CrowdPixel(),
                    frames: 20,
                    hold: 4
                );
            StepSeconds(1);
        }
        Assert.False(Clogged, "The hand stayed clogged.");
        Assert.False(LineShows, "The line stays while fresh units stand ready for an Upgrade.");
    }

    /// <summary>
    /// A full hand takes no new card, so a hand of three spells and two Upgrades, with nobody on the board to raise,
    /// gets a unit only once a spell is cast: the line says so, rather than asking for units the hand does not hold.
    /// </summary>
    [Fact]
    public void A_full_hand_of_spells_and_upgrades_says_to_cast_a_spell_to_make_room()
    {
        Start(48);
        StepSeconds(0.5f);
        while (!Row.GetFull())
            Row.GetKa(ChanScr.Upgrade);
        int[] hand = [ChanAiScr.Log, ChanAiScr.Arrows, ChanAiScr.Fireball, ChanScr.Upgrade, ChanScr.Upgrade];
        foreach (var (card, kind) in Row.kalist.Zip(hand))
            card.Onset(kind);
        Row.SetShow();
        StepSeconds(0.2f);

        Assert.True(Clogged);
        var shown = Game.tishi!.anis.Where(line => line?.Owner.IsActiveInTree == true).ToList();
        var said = shown
            .SelectMany(line => line!.Owner.GetComponentsInChildren<Krin.Engine.UI.Label>())
            .Select(label => label.Text);
        Assert.Contains(said, text => text.Contains("spell", StringComparison.Ordinal));
        Assert.False(Shows(UpgradeAdvice.Line), "The line asks for units that the full hand cannot take.");
        var pointed = Row.kalist.Where(card => card.sanjiao?.Owner.IsActive == true).ToList();
        Assert.True(
            pointed.Count > 0 && pointed.All(card => card.typeNum > PlayerScr.Long && card.typeNum != ChanScr.Upgrade)
        );
    }
}
