using System.Numerics;
using DezeveRera.RuvG;
using Krin.Testing.Games;
using VoVudeRozire;

namespace Krin.MiniGames.Structures.Tests;

/// <summary>The first level's lesson, given through the pointer while it takes every touch.</summary>
public sealed class BridgeLessonTests : PlayTest
{
    private const string Game = "build-the-bridge";

    private static TutorialMgr Lesson => RuvGame.GetMgr<ProgressMgr>()!.tutorialMgr!;

    private static Vector2 Target => InputLine.Flip(Vector2.Round(Lesson.targetUvPos * Krin.Engine.Screen.Size));

    [Theory]
    [InlineData(2, -2, "place_wood")]
    [InlineData(9, -4, "place_steel")]
    public void A_beam_lesson_lays_its_beam_where_it_shows_though_it_takes_the_touches(
        int level,
        float bank,
        string kind
    )
    {
        StartPlaying(Game, level);
        Assert.True(new BridgePlayer(Pointer, () => IsDecided, level).FollowLesson());

        Assert.True(Lesson.isFinished);
        var laid = RuvGame
            .GetMgr<SupportsMgr>()!
            .connections.Single(pair => pair.Key.a.posInGrid == new Vector2(bank, 0));
        Assert.Equal(new Vector2(bank + 1, 1), laid.Key.b.posInGrid);
        Assert.Equal(kind, laid.Value.config!.placeSfx);
    }

    [Fact]
    public void A_drag_let_go_off_the_far_bank_lays_nothing_and_goes_back_to_its_start()
    {
        StartPlaying(Game, 1);
        StepUntil(() => Lesson.curStep != null, 5, "the lesson's first step");
        Assert.False(RuvGame.GetMgr<ZuriUIMgr>()!.woodBtn!.Owner.IsActive);
        Pointer.Wait(40);
        Pointer.Tap(Target);
        Pointer.Wait(25);
        Assert.Equal(1, Lesson.curTutorial!.currentStepIndex);

        var start = Target;
        Pointer.Down(start);
        Pointer.Wait(2);
        Pointer.Move(start + new Vector2(20, 0));
        Pointer.Wait(3);
        Assert.Equal(2, Lesson.curTutorial.currentStepIndex);
        Assert.True(RuvGame.GetMgr<BarCreatorUIMgr>()!.isCreating);
        Pointer.Move(start + new Vector2(0, 300));
        Pointer.Up(start + new Vector2(0, 300));
        Pointer.Wait(2);

        Assert.Equal(1, Lesson.curTutorial.currentStepIndex);
        Assert.Empty(RuvGame.GetMgr<SupportsMgr>()!.connections);
        Assert.False(RuvGame.GetMgr<BarCreatorUIMgr>()!.isCreating);
        Assert.Null(RuvGame.GetMgr<BarCreatorUIMgr>()!.curEndPoint);
        Assert.Equal(2, RuvGame.GetMgr<GridMgr>()!.allPoints.Count);
    }
}
