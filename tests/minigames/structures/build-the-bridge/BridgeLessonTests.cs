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
