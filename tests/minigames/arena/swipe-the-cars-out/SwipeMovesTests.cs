/*
 * Swipes cars on the first level's lot, which holds three cars and a lesson, and checks positions,
 * headings and stages as frames are stepped. Some tests call TryMove directly and one goes through
 * the pointer. TryMove's vector points against the way meant: (0, -100) is up, (0, 100) down and
 * (-100, 0) right. A car that gets out passes through ROTATING and FINISHING and is then dropped
 * from Spawner.movables.
 */
using Krin.Testing.Games;
using QdCarPark;

namespace Krin.MiniGames.Arena.Tests.SwipeTheCarsOut;

/// <summary>Cars on the lot of the first level: what a swipe does to them and to what they run into.</summary>
public sealed class SwipeMovesTests : SwipeGameTest
{
    [Fact]
    public void A_car_swiped_into_a_neighbour_snaps_back_to_its_cell_and_the_neighbour_leans_and_stays()
    {
        OpenLevel(1);
        // The car between the two upright ones faces right; the right one stands in its way.
        var boxedIn = Car(1);
        var start = boxedIn.Position;
        var neighbour = Car(2);
        var neighbourAt = neighbour.Position;
        boxedIn.TryMove(new Vector2(-100, 0));
        // The hit is awaited first, since the condition below could otherwise hold before the cars
        // have touched.
        StepUntil(() => neighbour.IsTilting);
        StepUntil(() => !boxedIn.isCollisionMovement && !neighbour.IsTilting);
        // Compared exactly: the car must be back on its cell, as even a small drift would add up
        // over repeated hits.
        Assert.Equal(start, boxedIn.Position);
        Assert.Equal(neighbourAt, neighbour.Position);
        Assert.False(boxedIn.IsFinishing);
    }

    [Theory]
    [InlineData(4)]
    [InlineData(0)]
    public void A_swipe_sends_the_car_whether_the_hand_lets_go_after_it_stops_or_while_it_still_moves(int holdFrames)
    {
        OpenLevel(1);
        var car = Car(0);
        var pointer = new Pointer(this);
        var from = Pointer.PixelOf(CameraController.MainCamera!, car.Position);
        var to = from - new Vector2(0, 90);
        pointer.Down(from);
        // With 4 frames the hand moves and rests before it lets go. With 0 there is no move at
        // all, and the release itself is the first the game sees of the new place, so the swipe
        // must be read on release too.
        if (holdFrames > 0)
        {
            pointer.Move(to);
            pointer.Wait(holdFrames);
        }
        pointer.Up(to);
        Assert.True(car.isMoving);
    }

    [Fact]
    public void A_car_with_a_clear_lane_drives_out_turns_right_onto_the_top_road_and_leaves_play()
    {
        OpenLevel(1);
        var car = Car(0);
        car.TryMove(new Vector2(0, -100));
        StepUntil(() => car.stage == FinishStage.FINISHING);
        Assert.Equal(90, MovableController.WholeYaw(car.Euler.Y));
        // The road runs 2.5 beyond the lot's far side, so a lot 6 deep would put the car at Z 8.5.
        Assert.Equal(LevelController.CurrentLevel!.size.y + 2.5f, car.Position.Z, 2);
        StepUntil(() => !Spawner.movables.Contains(car));
        // One of the three cars has left, and the spawner's count has to follow its list.
        Assert.Equal(2, Spawner.MovablesCount);
    }

    [Fact]
    public void A_reversing_car_ends_its_two_arcs_facing_as_a_forward_car_leaving_that_side_would()
    {
        OpenLevel(1);
        var car = Car(0);
        // Down lies behind this car, which faces up, so it leaves in reverse by the bottom edge.
        car.TryMove(new Vector2(0, 100));
        StepUntil(() => car.stage == FinishStage.ROTATING);
        StepUntil(() => car.stage == FinishStage.FINISHING);
        Assert.True(car.isMovingBackwards);
        Assert.Equal(Edge.Bottom, car.Road);
        // Out by the bottom a forward car faces down and turns right, to face left.
        Assert.Equal(270, MovableController.WholeYaw(car.Euler.Y));
    }

    [Fact]
    public void The_lesson_lets_only_its_car_be_swiped_its_way_and_then_moves_on()
    {
        OpenLevel(1);
        var tutorial = TutorialController.Instance!;
        Assert.True(TutorialController.Active);
        Assert.False(Car(1).IsInteractable);
        // The lesson's first step asks for up, so the downward swipe is turned away although the
        // car is the right one.
        Assert.False(tutorial.Approve(new Vector2(0, 100)));
        Assert.True(tutorial.Approve(new Vector2(0, -100)));
        tutorial.NextStep();
        Assert.Equal(1, TutorialController.CurrentStepId);
    }

    [Fact]
    public void A_lesson_whose_cars_have_left_the_board_hands_the_board_to_the_player()
    {
        OpenLevel(1);
        foreach (var car in Spawner.movables.ToList())
            Spawner.RemoveCar(car);
        // Run again on an empty board, the lesson finds none of its cars and must switch itself
        // off. If it stayed active, it would wait for a swipe that nobody can make.
        TutorialController.Instance!.Init(LevelController.CurrentLevel!);
        Assert.False(TutorialController.Active);
        Assert.Equal(-1, TutorialController.CurrentStepId);
    }

    [Fact]
    public void Props_answer_taps_only_after_their_rests_and_the_sign_falls_once()
    {
        OpenLevel(1);
        var scenery = LevelController.Instance!.environment!.Owner;
        var sign = scenery.GetComponentInChildren<BuildingSign>()!;
        sign.Tap();
        // Cleared so that the second tap can be judged: if the sign triggered again, the field
        // would be filled.
        sign.lastTrigger = null;
        sign.Tap();
        Assert.True(sign.hasFallen);
        Assert.Null(sign.lastTrigger);
        var arrow = scenery.GetComponentInChildren<ArrowSign>()!;
        StepSeconds(2.1f);
        arrow.Tap();
        // This tap falls within the rest after the one before and is not counted, so taps stays at
        // 1. After another 1.1 s the next tap is taken and plays the second trigger.
        arrow.Tap();
        Assert.Equal(("Top Arrow First Trigger", 1), (arrow.lastTrigger, arrow.taps));
        StepSeconds(1.1f);
        arrow.Tap();
        Assert.Equal(("Top Arrow Second Trigger", 2), (arrow.lastTrigger, arrow.taps));
    }

    [Fact]
    public void Close_leaves_no_pooled_car_behind_and_a_reopening_plays_again()
    {
        OpenLevel(1);
        Assert.Equal("Environment1(Clone)", LevelController.Instance!.Environment!.Owner.Name);
        Entry.Close();
        // Inactive objects are searched as well, because scenery that was only switched off would
        // still be left behind.
        Assert.Null(Scenes.Find<EnvironmentController>(includeInactive: true));
        Step();
        Assert.Null(LevelObjectsSpawner.Instance);
        OpenLevel(1);
        // Exactly the level's three cars: one left over from the first opening would raise the
        // count.
        Assert.Equal(3, Spawner.MovablesCount);
    }
}
