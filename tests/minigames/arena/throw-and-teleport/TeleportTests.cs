using DeduzoviRodudi;
using Krin.Content.ThrowAndTeleport;
using Krin.Engine.Motion;
using Krin.Testing.Games;

namespace Krin.MiniGames.Arena.Tests;

/// <summary>Through the pointer: a thrown weapon lands, and the next press brings the player to it.</summary>
public sealed class TeleportTests : PlayTest
{
    private static readonly Vector2 DragFrom = new(360, 900);

    [Fact]
    public void A_press_after_the_weapon_lands_lifts_it_and_hangs_the_player_under_it()
    {
        StartPlaying("throw-and-teleport", 3);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        var manager = GameManager.Instance!;
        StepSeconds(0.5f);
        var weapon = manager.weaponCtrl!;
        var player = manager.playerController!;
        // A tap throws straight up at the weakest strength: the weapon comes down on the ledge it left.
        Pointer.Tap(DragFrom);
        Assert.False(player.isHoldWeapon);
        WaitUntil(() => weapon.isGround && weapon.rig.Velocity.Length() < 0.05f, 6, "the weapon at rest on the ledge");
        var landed = weapon.Transform.Position;
        Assert.InRange(landed.Y, -0.6f, 0.6f);
        // Thrown, the rag doll has gone limp and shows in full.
        var puppet = player.puppet!;
        Assert.Equal((PlayerController.LimpPin, 1f), (puppet.PinWeight, puppet.MappingWeight));

        Pointer.Down(DragFrom);
        Pointer.Wait(1);
        // The rag doll is out of the world for the jump, and comes back pinned where the player lands.
        Assert.Equal(RagdollMode.Disabled, puppet.Mode);
        Assert.Equal(PlayerController.HeldPin, puppet.PinWeight);
        StepUntil(() => puppet.Mode == RagdollMode.Active, 1, "the rag doll back");
        Assert.True(puppet.Owner.IsActive);

        Assert.True(player.isHoldWeapon);
        Assert.Equal(1, player.Teleports);
        Assert.Equal(PlayerController.HeldMapping, puppet.MappingWeight);
        Assert.Equal(landed.Y + WeaponCtrl.GroundProbe, weapon.Transform.Position.Y, 0.05f);
        Assert.Equal(weapon.Transform.Position.X, player.Transform.Position.X, 0.01f);
        Assert.Equal(weapon.Transform.Position.Y + player.offSetY, player.Transform.Position.Y, 0.01f);
        Pointer.Up(DragFrom);
    }

    /// <summary>
    /// A weapon that lies on the floor against a wall, fetched and aimed for as long as a person takes, flies the way
    /// the arrow showed, at its strength, for both sides and whichever way it is thrown off the floor.
    /// </summary>
    [Theory]
    [InlineData(-1, 45)]
    [InlineData(-1, 20)]
    [InlineData(-1, 10)]
    [InlineData(1, 10)]
    [InlineData(1, 45)]
    [InlineData(1, 70)]
    public void A_throw_from_the_floor_beside_a_wall_flies_along_the_arrow(int wall, float degrees)
    {
        StartPlaying("throw-and-teleport", 12);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        var manager = GameManager.Instance!;
        StepSeconds(0.5f);
        var weapon = manager.weaponCtrl!;
        var bounds = manager.camFollow!.LevelBounds!.Value;
        // Thrown hard at the wall, the weapon strikes it and comes down beside it on the floor.
        Pointer.Drag(DragFrom, DragFrom + new Vector2(wall * 300, 0), frames: 10);
        WaitUntil(
            () =>
                weapon.isGround
                && weapon.rig.Velocity.Length() < 0.05f
                && weapon.Transform.Position.Y < bounds.Min.Y + 2,
            12,
            "the weapon at rest on the floor"
        );
        float face = wall < 0 ? bounds.Min.X - CamFollow.SideMargin : bounds.Max.X + CamFollow.SideMargin;
        Assert.InRange(MathF.Abs(weapon.Transform.Position.X - face), 0, 1);

        var way = new Vector2(
            -wall * MathF.Cos(float.DegreesToRadians(degrees)),
            MathF.Sin(float.DegreesToRadians(degrees))
        );
        Pointer.Down(DragFrom);
        Pointer.Wait(240);
        var to = DragFrom + new Vector2(way.X, -way.Y) * 300;
        for (int step = 1; step <= 10; step++)
        {
            Pointer.Move(Vector2.Lerp(DragFrom, to, step / 10f));
            Pointer.Wait(1);
        }
        Pointer.Up(to);
        var from = weapon.Transform.Position.XY;
        Pointer.Wait(20);
        var flown = weapon.Transform.Position.XY - from;
        float off = float.RadiansToDegrees(MathF.Acos(Vector2.Dot(Vector2.Normalize(flown), way)));
        Assert.True(
            off < 6,
            $"resting at {from} in bounds {bounds.Min} {bounds.Max}: thrown at {degrees} degrees off the {(wall < 0 ? "left" : "right")} wall, it flew {flown}, {off} degrees off the arrow"
        );
    }

    [Fact]
    public void A_player_who_aims_from_a_weapon_on_a_ledge_stays_on_the_ledge_and_is_let_go_on_it()
    {
        StartPlaying("throw-and-teleport", 3);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        var manager = GameManager.Instance!;
        StepSeconds(0.5f);
        var weapon = manager.weaponCtrl!;
        var player = manager.playerController!;
        Pointer.Tap(DragFrom);
        WaitUntil(() => weapon.isGround && weapon.rig.Velocity.Length() < 0.05f, 6, "the weapon at rest on the ledge");
        float landed = weapon.Transform.Position.Y;
        float ledgeTop = LevelPlanner.Start.Top;
        float feet = player.GetComponent<Collider2D>()!.Bounds.Extents.Y;

        // Lifted, the weapon sinks back onto the ledge while the player aims under it.
        Pointer.Down(DragFrom);
        StepUntil(() => weapon.Transform.Position.Y < landed + 0.05f, 6, "the weapon back on the ledge");
        Pointer.Wait(10);
        Assert.True(
            player.Transform.Position.Y - feet >= ledgeTop - 0.05f,
            $"The player's feet are at {player.Transform.Position.Y - feet}, in the ledge whose top is {ledgeTop}."
        );
        Pointer.Up(DragFrom);
        StepSeconds(2);
        Assert.True(
            player.Transform.Position.Y > ledgeTop,
            $"The player fell through the ledge to {player.Transform.Position}."
        );
        Assert.False(player.playerDie);
    }

    [Fact]
    public void The_first_press_only_aims_and_the_release_throws_up_at_the_weakest_strength()
    {
        StartPlaying("throw-and-teleport", 3);
        WaitUntil(() => GameManager.Instance is not null, 2, "the game manager");
        var manager = GameManager.Instance!;
        StepSeconds(0.5f);
        Pointer.Down(DragFrom);
        Pointer.Wait(2);
        Assert.Equal(0, manager.playerController!.Teleports);
        Pointer.Up(DragFrom);
        Pointer.Wait(1);
        var throwVector = manager.gamePanel!.guidePanel!.touchRotateUI!.Throw;
        Assert.Equal(0, throwVector.X, 0.001f);
        Assert.Equal(TouchRotateUI.minDis * TouchRotateUI.ThrowShare, throwVector.Y, 0.001f);
        // The hands reach for the thrown weapon at once and let it go a second later.
        var hands = manager.playerController.playerIKCtrl!.animator!;
        StepSeconds(0.3f);
        Assert.Equal(1, hands.GetHandPositionWeight(HandGoal.Left));
        StepSeconds(1.2f);
        Assert.Equal(0, hands.GetHandPositionWeight(HandGoal.Right));
    }
}
