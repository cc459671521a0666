/*
 * Checks the movement of a unit group and the field coordinates of a view on objects made for the
 * test inside a running level. The level's frames drive the group, and both objects are destroyed
 * at the end so that they don't stay in the scene.
 */
using Krin.Testing.Games;
using ZovoDeruzir;

namespace Krin.MiniGames.Defence.Tests.DefendTheLanes;

/// <summary>A group slides back to its cell and forgets it on arrival; a view reads the field's plane.</summary>
public sealed class GroupTests : PlayTest
{
    [Fact]
    public void A_group_slides_back_to_its_cell_then_follows_a_drag_and_settles()
    {
        StartPlaying("defend-the-lanes", 1);
        var group = new SceneObject("Group").AddComponent<UnitGroup>();
        group.Transform.Position = new Vector3(4, 0, 6);

        // The group is given 2 but holds 3 while it slides, then 0 on arrival, when the stored
        // goal is cleared as well.
        group.StartBacking(new Vector3(1, 0, 2), 2);
        Assert.Equal(3, group.currentCellIndex);
        StepUntil(() => !group.isBackingCell, 3, "the group's way back");
        Assert.Equal((0, Vector3.Zero), (group.currentCellIndex, group.backingPos));
        Assert.True(Vector3.Distance(group.Transform.Position, new Vector3(1, 0, 2)) < 0.1f);

        group.UpdateDragPos(new Vector3(-2, 0, 5));
        StepUntil(() => !group.isDragging, 3, "the drag");
        Assert.Equal(Vector3.Zero, group.targetPos);
        group.Owner.Destroy();
    }

    [Fact]
    public void A_view_reads_and_sets_its_place_on_the_field_and_its_heading()
    {
        StartPlaying("defend-the-lanes", 1);
        var view = new SceneObject("View").AddComponent<AnimationUnitView>();
        view.Transform.Position = new Vector3(3, 2, 7);
        Assert.Equal(new Vector2(3, 7), view.Position);

        // A field position is X and Z only, so setting it puts the height, 2 until now, to zero.
        view.Position = new Vector2(-1, 4);
        view.Rotation = 90;
        Assert.Equal(new Vector3(-1, 0, 4), view.Transform.Position);
        Assert.Equal(90, view.Rotation, 3);
        Assert.Equal(AnimationType.Idle, view.AnimationType);
        view.Owner.Destroy();
    }
}
