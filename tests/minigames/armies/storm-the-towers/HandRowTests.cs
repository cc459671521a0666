using CardLanes;
using Krin.Testing.Games;

namespace Krin.MiniGames.Armies.Tests;

/// <summary>The row of cards keeps still under a person's finger and eye, and settles at the places of its size.</summary>
public sealed class HandRowTests : TowersTest
{
    private const int Level = 48;

    private static KaLocation Row => Game.kakongzhi!.kalocation!;

    private static float[] Places() => [.. Row.kalist.Select(card => card.Transform.LocalPosition.X)];

    private static readonly Vector2 OnTheBoard = new(360, 700);

    /// <summary>Steps until the refill bar has dealt one more card into the hand, shown or not.</summary>
    private void UntilACardIsDealt(int count)
    {
        for (int frame = 0; frame < 600 && Row.kalist.Count <= count; frame++)
            Step();
        Assert.Equal(count + 1, Row.kalist.Count);
    }

    /// <summary>Steps until the refill bar has brought one more card and the row has shown it.</summary>
    private void UntilACardJoins(int count)
    {
        for (int frame = 0; frame < 600 && Row.kalist.Count(card => card.Owner.IsActive) <= count; frame++)
            Step();
        Assert.True(Row.kalist.Count(card => card.Owner.IsActive) > count, "no card joined the row");
    }

    /// <summary>
    /// The bar names the card on its way, whose picture beside it is too small to read, and says when a full hand
    /// stops the cards; the last level's opening hand is followed by Soldiers.
    /// </summary>
    [Fact]
    public void The_bar_names_the_coming_card_and_says_when_a_full_hand_stops_the_cards()
    {
        Start(Level);
        var caption = Game.kakongzhi!.kaslider!.caption!;
        Step();
        Assert.Equal("Next card: Soldiers", caption.Text);
        for (int frame = 0; frame < 60 * 10 && !Row.GetFull(); frame++)
            Step();
        Step();
        Assert.Contains("Hand full", caption.Text);

        var card = Row.kalist.First(card => card.typeNum <= PlayerScr.Long);
        new Pointer(this).Drag(Pointer.PixelOf(card.rect!), OnTheBoard, frames: 12, hold: 2);
        StepSeconds(1);
        string[] names = ["Soldiers", "Shooters", "Giant", "Wizard", "Log", "Arrow Rain", "Fireball", "Upgrade"];
        Assert.Equal($"Next card: {names[Game.kakongzhi.typeNum]}", caption.Text);
    }

    [Fact]
    public void A_card_that_arrives_while_one_is_held_moves_no_card_until_the_release()
    {
        Start(Level);
        StepSeconds(KaClick.SlideSeconds * 2);
        var held = Row.kalist[1];
        var pointer = new Pointer(this);
        var at = Pointer.PixelOf(held.rect!);
        pointer.Down(at);
        pointer.Wait(2);
        Assert.True(held.isdon);
        var before = Places();

        UntilACardIsDealt(before.Length);
        StepSeconds(1);
        Assert.Equal(before, Places()[..before.Length]);
        Assert.False(Row.kalist[^1].Owner.IsActive);

        pointer.Up(at);
        pointer.Move(OnTheBoard);
        StepSeconds(KaClick.SlideSeconds * 2);
        Assert.True(Row.kalist.All(card => card.Owner.IsActive));
        Assert.Equal([-489.6f, -326.4f, -163.2f, 0], Places());
    }

    [Fact]
    public void A_card_that_arrives_while_the_pointer_rests_on_the_row_moves_no_card_until_it_leaves()
    {
        Start(Level);
        StepSeconds(KaClick.SlideSeconds * 2);
        var pointer = new Pointer(this);
        var aimed = Row.kalist[1];
        // On its way down to the card, a little above the row, and then over the card itself.
        pointer.Move(Pointer.PixelOf(aimed.rect!) - new Vector2(0, 120));
        pointer.Wait(2);
        var before = Places();

        UntilACardIsDealt(before.Length);
        pointer.Move(Pointer.PixelOf(aimed.rect!));
        StepSeconds(1);
        Assert.Equal(before, Places()[..before.Length]);
        Assert.False(Row.kalist[^1].Owner.IsActive);

        pointer.Move(OnTheBoard);
        StepSeconds(KaClick.SlideSeconds * 2);
        Assert.True(Row.kalist.All(card => card.Owner.IsActive));
        Assert.Equal([-489.6f, -326.4f, -163.2f, 0], Places());
    }

    /// <summary>
    /// A mouse left resting just above the row, where a defender was dropped by the player's own towers, keeps the row
    /// still only for a moment: the cards dealt meanwhile show, rather than fill the hand out of sight.
    /// </summary>
    [Fact]
    public void Cards_dealt_while_the_pointer_stays_over_the_row_still_show()
    {
        Start(Level);
        StepSeconds(KaClick.SlideSeconds * 2);
        var pointer = new Pointer(this);
        pointer.Move(Pointer.PixelOf(Row.kalist[1].rect!) - new Vector2(0, 120));
        pointer.Wait(2);

        UntilACardIsDealt(3);
        UntilACardIsDealt(4);
        StepSeconds(KaLocation.PointerPatience + 1);
        Assert.All(Row.kalist, card => Assert.True(card.Owner.IsActive, "a dealt card stayed out of sight"));
        Assert.Equal([-499.2f, -374.4f, -249.6f, -124.8f, 0], Places());
    }

    [Fact]
    public void Cards_slide_to_their_new_places_and_a_joining_card_appears_at_its_own()
    {
        Start(Level);
        StepSeconds(KaClick.SlideSeconds * 2);
        Assert.Equal([-384f, -192f, 0], Places());

        UntilACardJoins(3);
        var mid = Places();
        Assert.Equal(0, mid[^1]);
        Assert.InRange(mid[0], -489.6f + 0.01f, -384f);

        StepSeconds(KaClick.SlideSeconds * 2);
        Assert.Equal([-489.6f, -326.4f, -163.2f, 0], Places());
    }

    /// <summary>
    /// A person plays a card and reaches at once for the next one where it stood. The row closes up under the finger
    /// on the way; the press, a reaction's time later, still takes the card the person saw there, on a card or on the
    /// gap beside it, and that card is the one dropped. A press made once the row has long settled takes what it hits.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    public void A_card_reached_for_as_the_row_closes_up_is_the_card_that_stood_there(int reached, int played)
    {
        Start(Level);
        for (int frame = 0; frame < 60 * 10 && !Row.GetFull(); frame++)
            Step();
        StepSeconds(1);
        foreach (var card in Row.kalist)
            card.Onset(PlayerScr.Soldier);
        var first = Row.kalist[played];
        var aimed = Row.kalist[reached];
        var seen = Pointer.PixelOf(aimed.rect!);
        var pointer = new Pointer(this);

        pointer.Drag(Pointer.PixelOf(first.rect!), OnTheBoard, frames: 12, hold: 2);
        Assert.True(first.IsPlayed, "the first card was not played");
        // A reaction's time later, straight from the board down to where the next card was seen.
        pointer.Wait(30);
        Assert.NotEqual(seen, Pointer.PixelOf(aimed.rect!));
        pointer.Down(seen);
        pointer.Wait(2);
        Assert.Equal([aimed], Row.kalist.Where(card => card.isdon));
        Assert.Equal(seen, Pointer.PixelOf(aimed.rect!));

        pointer.Move(OnTheBoard);
        pointer.Wait(2);
        pointer.Up(OnTheBoard);
        pointer.Wait(2);
        Assert.True(aimed.IsPlayed, "the card reached for was not the one dropped");
        Assert.Equal([aimed], Row.kalist.Where(card => card.IsPlayed));
    }

    /// <summary>
    /// A person reaches for a card just as a dealt card joins the row, which slides the older cards aside and puts the
    /// new one at the end. With no pointer over the row before the press, as with a finger, a press that comes before
    /// the person can have seen the move takes the card they saw there, and that card is the one dropped. One who
    /// watched the new card land at the end and presses it a reaction later takes the new card.
    /// </summary>
    [Theory]
    [InlineData(1, 9, 1)]
    [InlineData(2, 6, 2)]
    [InlineData(2, 18, 3)]
    public void A_card_reached_for_as_a_dealt_card_joins_is_the_card_that_stood_there(int reached, int later, int taken)
    {
        Start(Level);
        StepSeconds(KaClick.SlideSeconds * 2);
        foreach (var card in Row.kalist)
            card.Onset(PlayerScr.Soldier);
        var seen = Pointer.PixelOf(Row.kalist[reached].rect!);
        var pointer = new Pointer(this);
        pointer.Move(OnTheBoard);

        UntilACardJoins(3);
        Row.kalist[^1].Onset(PlayerScr.Soldier);
        pointer.Wait(later);
        Assert.NotEqual(seen, Pointer.PixelOf(Row.kalist[reached].rect!));
        pointer.Down(seen);
        pointer.Wait(2);
        Assert.Equal(taken, Row.kalist.FindIndex(card => card.isdon));
        var aimed = Row.kalist[taken];

        pointer.Move(OnTheBoard);
        pointer.Wait(2);
        pointer.Up(OnTheBoard);
        pointer.Wait(2);
        Assert.False(Row.IsHeld, "a card stays held after the release");
        Assert.Equal([aimed], Row.kalist.Where(card => card.IsPlayed));
    }

    /// <summary>
    /// A card dealt as the row closes up appears where the card beside the played one stood. A press there a moment
    /// later takes the card the person saw, and the dealt card under the finger hides until the press is over; letting
    /// go on the board still plays the card taken, and no card stays stuck to the pointer.
    /// </summary>
    [Fact]
    public void A_card_reached_for_where_a_dealt_card_joins_is_played_on_the_release()
    {
        Start(Level);
        for (int frame = 0; frame < 60 * 10 && !Row.GetFull(); frame++)
            Step();
        StepSeconds(1);
        foreach (var card in Row.kalist)
            card.Onset(PlayerScr.Soldier);
        var played = Row.kalist[3];
        var aimed = Row.kalist[4];
        var seen = Pointer.PixelOf(aimed.rect!);
        var pointer = new Pointer(this);

        pointer.Drag(Pointer.PixelOf(played.rect!), OnTheBoard, frames: 12, hold: 2);
        Assert.True(played.IsPlayed, "the first card was not played");
        // The refill's card is on its way from the bar when the played card leaves the row.
        Row.GetKa(PlayerScr.Soldier);
        var dealt = Row.kalist[^1];
        pointer.Wait(30);
        Assert.True(dealt.Owner.IsActive, "the dealt card did not join the row");
        Assert.Equal(seen, Pointer.PixelOf(dealt.rect!));

        pointer.Down(seen);
        pointer.Wait(2);
        Assert.Equal([aimed], Row.kalist.Where(card => card.isdon));
        pointer.Move(OnTheBoard);
        pointer.Wait(2);
        pointer.Up(OnTheBoard);
        pointer.Wait(2);
        Assert.False(Row.IsHeld, "a card stays held after the release");
        Assert.True(aimed.IsPlayed, "the card reached for was not the one dropped");
    }

    [Fact]
    public void A_press_long_after_the_row_settled_takes_only_the_card_it_hits()
    {
        Start(Level);
        for (int frame = 0; frame < 60 * 10 && !Row.GetFull(); frame++)
            Step();
        StepSeconds(1);
        foreach (var card in Row.kalist)
            card.Onset(PlayerScr.Soldier);
        var pointer = new Pointer(this);
        var seen = Pointer.PixelOf(Row.kalist[1].rect!);
        pointer.Drag(Pointer.PixelOf(Row.kalist[0].rect!), OnTheBoard, frames: 12, hold: 2);
        StepSeconds(1.5f);
        // Where the second card stood, a row of four has a gap.
        pointer.Down(seen);
        pointer.Wait(2);
        Assert.DoesNotContain(Row.kalist, card => card.isdon);
        pointer.Up(seen);
        var second = Row.kalist[1];
        pointer.Down(Pointer.PixelOf(second.rect!));
        pointer.Wait(2);
        Assert.Equal([second], Row.kalist.Where(card => card.isdon));
    }

    /// <summary>The left and right edges, in pixels, of everything of the hand that is drawn now.</summary>
    private static IEnumerable<(string Name, float Left, float Right)> DrawnHand() =>
        Game.kakongzhi!.Owner.GetComponentsInChildren<LayoutRect>()
            .Where(rect => rect.Owner.IsActiveInTree && rect.Owner.GetComponent<Image>() is { Enabled: true })
            .Select(rect => (rect.Owner.Name, rect.WorldCorners.Min(c => c.X), rect.WorldCorners.Max(c => c.X)));

    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void A_card_played_from_either_end_of_a_full_row_bursts_within_the_screen(int place)
    {
        Start(Level);
        for (int frame = 0; frame < 60 * 10 && !Row.GetFull(); frame++)
            Step();
        StepSeconds(1);
        // Soldiers take anywhere on the player's half, so the card is played wherever it stands in the row.
        var card = Row.kalist[place];
        card.Onset(PlayerScr.Soldier);
        new Pointer(this).Drag(Pointer.PixelOf(card.rect!), OnTheBoard, frames: 12, hold: 2);
        var outside = new List<string>();
        for (int frame = 0; frame < 60; frame++)
        {
            Step();
            outside.AddRange(
                DrawnHand()
                    .Where(part => part.Left < 0 || part.Right > Screen.Width)
                    .Select(part => $"{part.Name} {part.Left:0}..{part.Right:0}")
            );
        }
        Assert.True(card.IsPlayed, "the card was not played");
        Assert.Empty(outside);
    }
}
