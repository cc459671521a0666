using DeduzoviRodudi;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>The first level's guide, through the pointer: the guided throw, the stop in the air and the aimed throw.</summary>
public sealed class TutorialTests : PlayTest
{
    private static readonly Vector2 DragFrom = new(360, 900);

    [Fact]
    public void The_first_level_takes_a_swipe_along_the_guide_says_why_it_refuses_one_and_stops_time_when_the_weapon_is_high_enough()
    {
        StartPlaying("throw-and-teleport", 1);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        var manager = GameManager.Instance!;
        StepSeconds(0.5f);
        var weapon = manager.weaponCtrl!;
        // Straight up is off the guide: nothing is thrown and the guide starts again.
        Pointer.Drag(DragFrom, DragFrom + new Vector2(0, -200), 10);
        Pointer.Wait(2);
        Assert.Equal(0, weapon.Throws);
        Assert.True(manager.QZGuid);
        var text = manager.gamePanel!.guidePanel!.contenttext!;
        Assert.Equal((Texts.Get(Texts.OffGuide), true), (text.Text, text.Owner.IsActive));
        // A finger's swipe that follows the arrow by eye, a little off it, throws.
        Pointer.Drag(DragFrom, DragFrom + Along(GuidePanel.FirstSwipeTurn + 15, 200), 10);
        Pointer.Wait(2);
        Assert.Equal(1, weapon.Throws);
        Assert.True(manager.QZMove);
        // While the weapon rises a press does nothing.
        Pointer.Tap(DragFrom);
        Assert.Equal(0, manager.playerController!.Teleports);
        WaitUntil(() => Time.Scale == 0, 3, "the stop in the air");
        Assert.InRange(
            weapon.Transform.LocalPosition.Y,
            GuidePanel.TutorialStopHeight,
            GuidePanel.TutorialStopHeight + 1
        );
        // Time stands still, yet the press teleports and the drag aims.
        var stopped = weapon.Transform.Position;
        Pointer.Down(DragFrom);
        Pointer.Wait(20);
        Assert.Equal(1, manager.playerController.Teleports);
        Assert.Equal(stopped, weapon.Transform.Position);
        // A swipe that the guide takes, though over the arrow, throws where the arrow points: at the enemy.
        Pointer.Drag(DragFrom, DragFrom + Along(GamePanel.FirstTurn + 14, 200), 10);
        Pointer.Wait(2);
        Assert.Equal(manager.timeSc, Time.Scale);
        Assert.Equal(2, weapon.Throws);
        StepUntil(() => manager.currentEnemyNum == 1, 3, "the enemy's fall");
    }

    /// <summary>
    /// The line says to swipe the way the yellow arrow points: the arrow is the one gold thing beside the weapon, drawn
    /// with its shaft, and the ring that marks where to look is of another colour. In the arrow's gold, the ring round
    /// the arrow's head read as one circling arrow, and a person drew circles.
    /// </summary>
    [Fact]
    public void The_first_levels_ring_is_not_in_the_gold_of_the_arrow_that_the_line_names()
    {
        StartPlaying("throw-and-teleport", 1);
        WaitUntil(() => GameManager.Instance?.gamePanel?.mask is { Owner.IsActiveInTree: true }, 2, "the guide's ring");
        var panel = GameManager.Instance!.gamePanel!;
        var ring = panel.mask!.Owner.GetComponent<Image>()!.Color;
        var arrow = panel.qzArrow!.Owner.GetComponentInChildren<Image>()!;
        Assert.True(panel.qzArrow.Owner.IsActiveInTree);
        float apart =
            MathF.Abs(ring.R - arrow.Color.R) + MathF.Abs(ring.G - arrow.Color.G) + MathF.Abs(ring.B - arrow.Color.B);
        Assert.True(apart > 0.5f, $"the ring's colour is {apart:0.00} from the arrow's");
        Assert.False(arrow.PreserveAspect, "the guide's arrow is drawn as a head alone, without its shaft");
    }

    [Fact]
    public void A_later_level_opens_with_the_finger_drawing_the_arc_over_the_weapon_until_the_first_press()
    {
        StartPlaying("throw-and-teleport", 10);
        WaitUntil(
            () => GameManager.Instance?.gamePanel?.guidePanel?.finger is { Owner.IsActive: true },
            2,
            "the finger"
        );
        var finger = GameManager.Instance!.gamePanel!.guidePanel!.finger!;
        var arrow = GameManager.Instance.gamePanel.guidePanel.touchRotateUI!;
        var start = arrow.WorldToUiInRect(GameManager.Instance.weaponCtrl!.Transform.Position);
        // Only the arc goes over the weapon to its right; the first level's swipe goes up to the left alone.
        StepUntil(() => finger.AnchoredPosition.X > start.X + 100, 4, "the arc's right-hand side");
        Pointer.Down(DragFrom);
        Pointer.Wait(2);
        Assert.False(finger.Owner.IsActive);
        Pointer.Up(DragFrom);
        Pointer.Wait(30);
        Assert.NotEqual(0, Time.Scale);
    }

    [Fact]
    public void The_line_names_the_swipe_while_the_first_throw_flies_and_whenever_the_thrown_weapon_lies_still()
    {
        StartPlaying("throw-and-teleport", 2);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        var manager = GameManager.Instance!;
        StepSeconds(0.5f);
        var text = manager.gamePanel!.guidePanel!.contenttext!;
        var player = manager.playerController!;
        // A tap without a drag throws the weapon a little way up, and it falls back beside the player. The level's one
        // foe stands high above, out of the view, so the line names the red arrow that points the way to him.
        Pointer.Tap(DragFrom);
        Pointer.Wait(2);
        Assert.Equal((Texts.Get(Texts.NoFoeInSight), true), (text.Text, text.Owner.IsActiveInTree));
        Pointer.Tap(DragFrom);
        Pointer.Wait(2);
        Assert.Equal(1, player.Teleports);
        Assert.False(text.Owner.IsActiveInTree);
        StepUntil(() => text.Owner.IsActiveInTree, 8, "the tap hint");
        // A tap alone would only pop the weapon up again: the line names the swipe that goes on.
        Assert.Equal(Texts.Get(Texts.NoFoeInSight), text.Text);
        Assert.Contains("swipe", text.Text);
        Assert.True(manager.weaponCtrl!.rig.Velocity.Length() < 0.5f);
        Assert.False(player.isHoldWeapon);
        Pointer.Tap(DragFrom);
        Pointer.Wait(2);
        Assert.Equal(2, player.Teleports);
        Assert.False(text.Owner.IsActiveInTree);
    }

    /// <summary>The launcher's card teaches the same gesture as the game's line: a tap alone only pops the weapon up.</summary>
    [Fact]
    public void The_cards_how_to_names_the_swipe_that_teleports()
    {
        Assert.DoesNotContain("tap", Krin.Content.ThrowAndTeleport.ThrowAndTeleportContent.HowToPlay);
        Assert.Contains("swipe again to teleport", Krin.Content.ThrowAndTeleport.ThrowAndTeleportContent.HowToPlay);
    }

    [Fact]
    public void A_long_boss_level_s_line_stays_on_one_line_above_the_hearts()
    {
        StartPlaying("throw-and-teleport", 25);
        WaitUntil(() => GameManager.Instance?.gamePanel?.lvText is { Text.Length: > 0 }, 2, "the level's line");
        var line = GameManager.Instance!.gamePanel!.lvText!;
        Assert.StartsWith("Level 25", line.Text);
        Assert.True(line.PreferredWidth <= line.GetComponent<LayoutRect>()!.Rect.Width, $"{line.PreferredWidth} wide");
    }

    /// <summary>A drag on the screen, whose pixels count down, along a turn from straight up.</summary>
    private static Vector2 Along(float turn, float length)
    {
        float radians = float.DegreesToRadians(turn);
        return new Vector2(-MathF.Sin(radians), -MathF.Cos(radians)) * length;
    }
}
