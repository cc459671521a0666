using KobJuJiJuRen;
using Krin.Testing.Games;

namespace Krin.MiniGames.Gridescape.Tests.SnipeTheGiant;

/// <summary>The test player shoots down the giants of the first, a middle and the last level and looks away in one.</summary>
public sealed class SnipePlayTests : PlayTest
{
    private const string Game = "snipe-the-giant";
    private const int HeldFrames = 150;
    private const int GoldenRifle = 0;
    private const int Carbine = 1;
    private const int SniperRifle = 2;

    [Theory]
    [InlineData(1, true)]
    [InlineData(5, true)]
    [InlineData(10, true)]
    [InlineData(2, false)]
    public void ThePlayerGetsTheResultThatItsRecordingReplays(int level, bool wins) =>
        PlayAndReplay(Game, level, wins, () => new SniperPlayer(Pointer));

    /// <summary>
    /// A person sees a giant a quarter of a second late and swipes at some 900 pixels a second; at that pace the first,
    /// a middle and the last level can still be won.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(10)]
    public void A_player_at_a_persons_pace_wins(int level)
    {
        StartPlaying(Game, level);
        new SniperPlayer(Pointer).WinAtAPersonsPace(reactionFrames: 15, pixelsPerFrame: 15);
        Assert.True(AwaitVerdict().Won, $"Lost level {level} with the {LevelEnter.Instance!.gun!.Owner.Name}.");
    }

    /// <summary>
    /// Looking half a second at the screen before each swipe, a person wins the middle and the last level with room for
    /// a miss, with the weapon that the level hands them: the middle one always has the carbine, and the last draws
    /// any of the three.
    /// </summary>
    [Theory]
    [InlineData(5, Carbine)]
    [InlineData(10, GoldenRifle)]
    [InlineData(10, Carbine)]
    [InlineData(10, SniperRifle)]
    public void A_player_who_looks_half_a_second_saves_most_of_the_people(int level, int weapon)
    {
        StartPlaying(Game, level);
        Pointer.Wait(3);
        Arm(weapon);
        int people = LevelEnter.Instance!.People!.ChildCount;
        new SniperPlayer(Pointer).WinAtAPersonsPace(reactionFrames: 30, pixelsPerFrame: 10);
        bool won = AwaitVerdict().Won;
        int saved = LevelEnter.Instance!.People!.ChildCount;
        Assert.True(won && saved >= people / 2, $"Level {level}: won {won}, {saved} of {people} people saved.");
    }

    /// <summary>
    /// On a machine that draws 28 frames a second, a person sees a giant half a second late, takes another half second
    /// to line the shot up and lands it up to a degree off; with whichever weapon the last level hands them, they win it
    /// and save most of the people.
    /// </summary>
    [Theory]
    [InlineData(GoldenRifle)]
    [InlineData(Carbine)]
    [InlineData(SniperRifle)]
    public void A_person_on_a_slower_machine_wins_the_last_level_with_any_weapon(int weapon)
    {
        var (won, saved, people) = PlayAtAPersonsPace(10, weapon, reactionFrames: 28);
        Assert.True(won && saved >= people / 2, $"Won {won}, {saved} of {people} people saved.");
    }

    /// <summary>
    /// The sniper rifle fires once a lift of the finger, so each shot on the last level's four armoured giants takes a
    /// person's whole look and aim; a hand that takes over two seconds a shot still fells them all.
    /// </summary>
    [Fact]
    public void A_slow_hand_with_the_sniper_rifle_wins_the_last_level() =>
        Assert.True(PlayAtAPersonsPace(10, SniperRifle, reactionFrames: 64).Won);

    /// <summary>
    /// The last level asks more than the middle one: a hand some 1.7 seconds late for each shot still wins the middle
    /// level with the carbine, but not the last.
    /// </summary>
    [Theory]
    [InlineData(5, true)]
    [InlineData(10, false)]
    public void A_slow_hand_wins_the_middle_level_but_not_the_last(int level, bool wins) =>
        Assert.Equal(wins, PlayAtAPersonsPace(level, Carbine, reactionFrames: 48).Won);

    [Fact]
    public void The_last_level_left_alone_is_lost()
    {
        StartPlaying(Game, 10);
        Assert.False(AwaitVerdict().Won);
    }

    private (bool Won, int Saved, int People) PlayAtAPersonsPace(int level, int weapon, int reactionFrames)
    {
        FrameLengths = FrameTimes.Every(1 / 28f);
        StartPlaying(Game, level);
        Pointer.Wait(3);
        Arm(weapon);
        int people = LevelEnter.Instance!.People!.ChildCount;
        var hand = new SniperPlayer.Hand(degrees: 1.2f, seed: level);
        // A rifle fires as the finger lifts; the carbine is held on the giant.
        int hold = weapon == Carbine ? 28 : 3;
        new SniperPlayer(Pointer).WinAtAPersonsPace(reactionFrames, pixelsPerFrame: 25, hold, hand);
        return (AwaitVerdict().Won, LevelEnter.Instance!.People!.ChildCount, people);
    }

    /// <summary>
    /// Someone new to the game sees a giant a second and a half late and drags at half a quick swipe's speed; the
    /// first level still forgives them.
    /// </summary>
    [Fact]
    public void A_stranger_wins_the_first_level()
    {
        StartPlaying(Game, 1);
        new SniperPlayer(Pointer).WinAtAPersonsPace(reactionFrames: 90, pixelsPerFrame: 8);
        Assert.True(AwaitVerdict().Won);
    }

    /// <summary>Held on a giant, the carbine wears it down; a scoped rifle holds its fire until the finger lifts.</summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(4, false)]
    public void TheCarbineFiresWhileHeldAndTheRifleWhenLetGo(int level, bool firesWhileHeld)
    {
        StartPlaying(Game, level);
        var player = new SniperPlayer(Pointer);
        Pointer.Wait(30);
        player.AimAt(SniperPlayer.Target() ?? throw new InvalidOperationException("No giant stands."));
        Pointer.Wait(30);
        var aim = new Vector2(360, 520);

        float before = Health();
        Pointer.Down(aim);
        Pointer.Wait(HeldFrames);
        float held = Health();
        Pointer.Up(aim);
        Pointer.Wait(3);

        var gun = LevelEnter.Instance!.gun!;
        int hits = (int)MathF.Round((before - held) / gun.Damage);
        int shots = (int)(HeldFrames / 60f / gun.speed);
        // Most shots of the hold must land: neither the bullets in flight nor the one just made may swallow them.
        if (firesWhileHeld)
            Assert.True(hits >= shots / 2, $"{hits} of {shots} shots landed.");
        else
            Assert.Equal(0, hits);
        Assert.True(Health() < held || firesWhileHeld, "Letting go of the rifle fired nothing into the giant.");
    }

    /// <summary>
    /// A drag turns the view and fires nothing, slow or quick, nor does a press that moves at once; the carbine fires
    /// while the finger rests, trembling or not.
    /// </summary>
    [Theory]
    [InlineData(20)]
    [InlineData(90)]
    public void TheCarbineFiresNothingWhileADragTurnsTheView(int frames)
    {
        StartPlaying(Game, 1);
        Pointer.Wait(30);
        var gun = LevelEnter.Instance!.gun!;
        var start = new Vector2(360, 520);
        float before = gun.time;

        Pointer.Drag(start, start + new Vector2(-200, 60), frames);
        Pointer.Drag(start, start + new Vector2(150, -40), frames / 2);
        Pointer.Down(start);
        Pointer.Move(start + new Vector2(40, 0));
        Pointer.Move(start + new Vector2(80, 0));
        Pointer.Up(start + new Vector2(80, 0));
        Assert.Equal(before, gun.time);

        // A finger held still trembles by a pixel or two.
        Pointer.Press(start, 5);
        Pointer.Move(start + new Vector2(2, -2));
        Pointer.Wait(25);
        Assert.NotEqual(before, gun.time);
        Pointer.Up(start);
    }

    /// <summary>Hands the level the weapon of the rack at this place, as its draw might have.</summary>
    private static void Arm(int weapon)
    {
        var rack = LevelEnter.Instance!.gameCamera!.Transform.Find("WuQi")!;
        for (int i = 0; i < rack.ChildCount; i++)
            rack.GetChild(i).Owner.SetActive(i == weapon);
        LevelEnter.Instance!.gun = rack.GetChild(weapon).Owner.GetComponent<GunController>();
    }

    private static float Health() =>
        LevelEnter.Instance!.Giants!.Owner.GetComponentsInChildren<TaiTanController>().Sum(giant => giant.bloodVolume);
}
