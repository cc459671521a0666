/*
 * Plays level 10 of the game and checks the walls that stand across the course. One test lets a
 * driven cart hit the player's wall and reads the wall after the verdict; the other drops a small
 * box on a wall and varies only the box's tag. Both look a wall up by name, note its position
 * before anything touches it, and use its body's kinematic flag to tell standing from fallen.
 */
using Krin.Engine.Physics;
using Krin.Testing.Games;
using RadiVoduz;

namespace Krin.MiniGames.Linedraw.Tests;

/// <summary>The walls across the lanes stand until something other than the ground runs into them.</summary>
public sealed class CourseWallTests : PlayTest
{
    private const string Game = "draw-the-wheels";
    private const int WallLevel = 10;
    private const float Knocked = 0.5f;

    [Fact]
    public void The_cart_knocks_the_wall_in_its_lane_off_the_course_and_still_wins()
    {
        StartPlaying(Game, WallLevel);
        var wall = Wall("Wall 0");
        var at = wall.Transform.Position;
        Step();
        Assert.True(wall.rig!.IsKinematic, "The wall stands still until it is hit.");

        new WheelsPlayer(Pointer, () => IsDecided).Win();

        Assert.True(AwaitVerdict().Won);
        Assert.False(wall.rig.IsKinematic, "The wall falls once it is hit.");
        Assert.True(wall.Transform.Position.X > at.X + Knocked, $"The wall came to {wall.Transform.Position}.");
    }

    [Theory]
    [InlineData("Wall 0", Course.GroundTag, 0)]
    [InlineData("Wall 0", SceneObject.NoTag, 1)]
    [InlineData("Rival Wall 0", SceneObject.NoTag, -1)]
    public void A_wall_is_pushed_the_way_it_faces_by_anything_but_the_ground(string name, string tag, int way)
    {
        StartPlaying(Game, WallLevel);
        var wall = Wall(name);
        var at = wall.Transform.Position;
        Step();
        var falling = new SceneObject("Falling") { Tag = tag };
        // The box starts one unit above the wall's own position, so gravity alone brings them
        // together.
        falling.Transform.Position = at + Vector3.Up;
        falling.AddComponent(new BoxCollider { Size = new(0.3f, 0.3f, 0.3f) });
        falling.AddComponent(new Body { Mass = 1 });
        StepSeconds(1);

        var moved = wall.Transform.Position.X - at.X;
        Assert.True(
            (way != 0) != wall.rig!.IsKinematic,
            $"A fall tagged {tag} left the wall kinematic: {wall.rig.IsKinematic}."
        );
        // Multiplying by the way makes one test serve both directions: a rival wall that moved by
        // -0.8 gives 0.8, which passes 0.5. A wall hit by ground must not move at all.
        Assert.True(way == 0 ? moved == 0 : moved * way > Knocked, $"{name} moved by {moved} along x.");
    }

    private static Wall Wall(string name) =>
        GameManager.instance!.Transform.Find($"DemoGame/Course/{name}")!.Owner.GetComponent<Wall>()!;
}
