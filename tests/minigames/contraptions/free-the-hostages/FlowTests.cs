/*
 * Runs levels through the launcher's seat and checks the machines, the verdict, the first level's
 * guide and the physics layers left after closing. The machine tests wait for the run, fetch parts
 * by name and join their magnets with AbsorbTo, so no finger is involved. The guide tests wait for
 * the popup first; those that steer the pointer themselves turn the guide's target, a fraction of
 * a 720 by 1280 screen, into pointer pixels. Part reads the level now loaded, so a level must be
 * in the scene before it is called.
 */
using DuZuziraDoveviz;
using Krin.Launching;
using Krin.Testing.Games;
using RuvLevelMgr = DuZuziraDoveviz.RuvLevelMgr;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>The level flow through the launcher: machines run, an attempt reports once, and the game leaves the physics as it found it.</summary>
public sealed class FlowTests : PlayTest
{
    private const string Game = "free-the-hostages";

    /// <summary>
    /// Takes the first transform of that name under the current level and throws if there is none,
    /// so a renamed part fails the test here and not in a later check.
    /// </summary>
    private static SceneObject Part(string name) =>
        Scenes
            .Find<RuvLevelMgr>()!
            .curLevel!.Owner.GetComponentsInChildren<Transform>()
            .First(transform => transform.Owner.Name == name)
            .Owner;

    /// <summary>
    /// The lookup is repeated on each check and tolerates a missing manager, so this can be called
    /// before the level's manager is in the scene. It gives up after 10 seconds.
    /// </summary>
    private void AwaitRunning() =>
        StepUntil(() => Scenes.Find<ProgressMgr>()?.state == RuvProgressMgr<ProgressMgr>.Running, 10, "the run");

    [Fact]
    public void A_gear_put_on_its_pin_is_driven_by_the_motor_and_drives_its_neighbour_the_other_way()
    {
        StartPlaying(Game, 7);
        AwaitRunning();
        var loose = Part("Gear Loose");
        var driven = Part("Gear Driven").GetComponent<Body>()!;
        StepSeconds(1);
        // Shows that the motor does not reach the driven gear before the loose one is in place;
        // otherwise the later speeds would prove nothing about the join.
        Assert.Equal(0, driven.AngularVelocity.Z, 3);

        loose.GetComponent<Ele2_Magnet>()!.AbsorbTo(Part("Pin").GetComponent<Ele2_Magnet>()!);
        StepSeconds(1.5f);

        float motor = Part("Gear Motor").GetComponent<Body>()!.AngularVelocity.Z;
        // This also guards the ranges below: they are ordered low to high only while the motor's
        // speed is positive.
        Assert.True(motor > 1, $"the motor turns at {motor}");
        // Each meshing turns the direction round and keeps the speed within 5%. With the motor at
        // 2, the loose gear must be between -2.1 and -1.9 and the driven one between 1.9 and 2.1.
        Assert.InRange(loose.GetComponent<Body>()!.AngularVelocity.Z, -motor * 1.05f, -motor * 0.95f);
        Assert.InRange(driven.AngularVelocity.Z, motor * 0.95f, motor * 1.05f);
    }

    [Fact]
    public void A_bar_between_the_pins_of_two_rotors_lets_the_motor_turn_the_other_the_other_way()
    {
        StartPlaying(Game, 16);
        AwaitRunning();
        var driven = Part("Rotor Driven").GetComponent<Body>()!;
        StepSeconds(1);
        Assert.Equal(0, driven.AngularVelocity.Z, 3);

        Part("Bar End").GetComponent<Ele2_Magnet>()!.AbsorbTo(Part("Pin Driven").GetComponent<Ele2_Magnet>()!);
        StepSeconds(1.5f);

        float motor = Part("Rotor Motor").GetComponent<Body>()!.AngularVelocity.Z;
        Assert.True(motor > 1, $"the motor turns at {motor}");
        // The bar gives a single reversal, so the driven rotor's range is the negative one, unlike
        // that of the last gear in a chain of three.
        Assert.InRange(driven.AngularVelocity.Z, -motor * 1.05f, -motor * 0.95f);
    }

    [Fact]
    public void A_spring_s_end_carries_the_cage_it_catches_by_its_ring_without_a_joint()
    {
        StartPlaying(Game, 15);
        AwaitRunning();
        var end = Part("Spring End");
        var cage = Part("笼子 Cage");

        end.GetComponent<Ele2_Magnet>()!.AbsorbTo(cage.GetComponent<Ele2_Magnet>()!);
        StepSeconds(3);

        // The catch must hold without a hinge, so the ring's distance from the spring's end and
        // the cage's height and speed are what show that it is carried.
        Assert.Null(end.GetComponent<HingeJoint>());
        Assert.True(Vector3.Distance(cage.Transform.Find("Ring")!.Position, end.Transform.Position) < 0.05f);
        Assert.True(cage.Transform.Position.Y > 1.6f, $"the cage is at {cage.Transform.Position}");
        Assert.True(cage.GetComponent<Body>()!.Velocity.Length() < 0.5f, "the carried cage gathers speed");
    }

    [Fact]
    public void A_level_that_does_not_exist_ends_in_a_loss()
    {
        StartProgram();
        Seat.Open(Catalog.Find(Game)!, 99);
        // A level number that does not exist must still produce a verdict, not leave the seat
        // waiting.
        Assert.False(AwaitVerdict(20).Won);
        Assert.Contains(Logged, entry => entry.Message == "not such level : 99");
    }

    [Fact]
    public void A_won_attempt_reports_nothing_more_when_a_loss_is_forced_after_it()
    {
        StartPlaying(Game, 1);
        int fails = 0;
        // Subscribed before the win, so a failure raised at any moment from here on is counted.
        RuvGame.Instance!.onFail += () => fails++;
        new RescuePlayer(Pointer, 1).Win();
        // The loss is forced only once the win has been reported; earlier, it would test which
        // result comes first and not whether a second one is held back.
        StepUntil(() => Scenes.Find<ProgressMgr>()?.reported == true, 10, "the win");

        RuvGame.Instance.ForceLose();
        // Gives a late failure three seconds to arrive before the count is read.
        StepSeconds(3);

        Assert.True(AwaitVerdict().Won);
        Assert.Equal(0, fails);
    }

    [Fact]
    public void The_first_level_s_guide_shows_each_step_and_closes_once_the_cage_is_on_the_hook()
    {
        StartPlaying(Game, 1);
        AwaitRunning();
        var guide = Scenes.Find<TutorialMgr>()!;
        StepUntil(() => guide.popupModule!.Owner.IsActive, 5, "the guide");
        Assert.Equal("1. Press and hold the cage.", guide.popupModule!.uiText!.Text);
        Assert.True(guide.arrowModule!.Owner.IsActive);
        foreach (var module in new TutorialModule[] { guide.arrowModule, guide.popupModule })
        {
            var at = ((LayoutRect)module.Transform).ToScreen();
            // Both bounds are exclusive: a module placed exactly on the screen's edge fails.
            Assert.True(at.X is > 0 and < 720 && at.Y is > 0 and < 1280, $"{module.Owner.Name} is at {at}");
        }

        new RescuePlayer(Pointer, 1).Win();

        // Win waits out its settling frames after the last gesture, so the guide has had time to
        // close and needs no further stepping here.
        Assert.False(guide.Owner.IsActive);
        Assert.Contains(Logged, entry => entry.Message == "Tutorial is finished");
        Assert.True(AwaitVerdict().Won);
    }

    /// <summary>
    /// One case holds the finger on the hook for 1.6 seconds; the other slides it 130 pixels past
    /// the hook and lifts after 0.2 seconds. The guide must close in both.
    /// </summary>
    [Theory]
    [InlineData(1.6f, 0)]
    [InlineData(0.2f, 130)]
    public void The_guide_closes_once_the_cage_is_on_the_hook_however_the_finger_lifts(float hold, float below)
    {
        StartPlaying(Game, 1);
        AwaitRunning();
        var guide = Scenes.Find<TutorialMgr>()!;
        StepUntil(() => guide.popupModule!.Owner.IsActive, 5, "the guide");
        // The target is a fraction of the screen: (0.5, 0.25) becomes (360, 320), which Flip then
        // turns into the pointer's coordinates.
        var cage = InputLine.Flip(guide.targetUvPos * new Vector2(720, 1280));
        Pointer.Down(cage);
        StepUntil(() => guide.popupModule!.uiText!.Text.StartsWith('2'), 2, "the second step");
        // The same field is read again on purpose: once the second step shows, it points at the
        // hook and no longer at the cage.
        var hook = InputLine.Flip(guide.targetUvPos * new Vector2(720, 1280));
        for (int frame = 1; frame <= 40; frame++)
            Pointer.Move(Vector2.Lerp(cage, hook, frame / 40f));
        var lift = hook + new Vector2(0, below);
        for (int frame = 1; frame <= 10; frame++)
            Pointer.Move(Vector2.Lerp(hook, lift, frame / 10f));
        StepSeconds(hold);
        Pointer.Up(lift);
        StepSeconds(0.5f);

        Assert.False(guide.Owner.IsActive, $"the guide still reads \"{guide.popupModule!.uiText!.Text}\"");
        Assert.True(AwaitVerdict().Won);
    }

    [Fact]
    public void The_guide_closes_when_a_drag_with_no_hold_puts_the_cage_on_the_hook_before_its_second_step_shows()
    {
        StartPlaying(Game, 1);
        AwaitRunning();
        var guide = Scenes.Find<TutorialMgr>()!;
        StepUntil(() => guide.popupModule!.Owner.IsActive, 5, "the guide");
        var cage = InputLine.Flip(guide.targetUvPos * new Vector2(720, 1280));
        // The drag begins before the second step can name the hook, so the guide cannot supply
        // this point and a fixed pixel offset from the cage stands for it.
        var hook = cage + new Vector2(200, -330);
        Pointer.Drag(cage, hook, frames: 24);

        Assert.True(AwaitVerdict().Won);
        Assert.False(guide.Owner.IsActive, $"the guide still reads \"{guide.popupModule!.uiText!.Text}\"");
    }

    [Fact]
    public void The_guide_s_hand_leaves_the_text_of_each_step_readable()
    {
        StartPlaying(Game, 1);
        AwaitRunning();
        var guide = Scenes.Find<TutorialMgr>()!;
        StepUntil(() => guide.popupModule!.Owner.IsActive, 5, "the guide");
        AssertApart(guide);

        Pointer.Down(InputLine.Flip(guide.targetUvPos * new Vector2(720, 1280)));
        StepUntil(() => guide.popupModule!.uiText!.Text.StartsWith('2'), 2, "the second step");
        AssertApart(guide);
    }

    /// <summary>
    /// Compares the hand with the whole popup in the guide's own space; rectangles taken in
    /// different spaces could not be compared.
    /// </summary>
    private static void AssertApart(TutorialMgr guide)
    {
        var space = guide.Transform;
        var hand = ((LayoutRect)guide.arrowModule!.Transform.Find("Hand")!).RectIn(space);
        var text = ((LayoutRect)guide.popupModule!.Transform).RectIn(space);
        // The rectangles overlap only if they do so on both axes. The comparisons are strict, so a
        // hand ending at x = 100 and a text starting at 100 count as apart.
        bool overlap = hand.X < text.XMax && text.X < hand.XMax && hand.Y < text.YMax && text.Y < hand.YMax;
        Assert.False(overlap, $"the hand {hand} covers the text {text} of \"{guide.popupModule.uiText!.Text}\"");
    }

    [Fact]
    public void Closing_the_game_puts_back_the_contacts_between_layers_as_they_were()
    {
        // Set before the game starts, so this pair stands for a setting that belongs to someone
        // else and must outlast the game. The pair 17 and 12 is the opposite case: ignored during
        // play and back in contact afterwards.
        World3D.IgnoreLayers(13, 15);
        StartPlaying(Game, 1);
        AwaitRunning();
        Assert.True(World3D.IgnoresLayers(17, 12));

        Seat.Leave();
        // Allows one second more than the seat's own limit for answering a close.
        StepUntil(() => !Seat.IsOpen, GameSeat.CloseAnswerSeconds + 1, "the close");
        Step();

        Assert.True(World3D.IgnoresLayers(13, 15));
        Assert.False(World3D.IgnoresLayers(17, 12));
    }
}
