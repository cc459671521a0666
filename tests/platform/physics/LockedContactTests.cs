using static Krin.Engine.Physics.Tests.Stage;

namespace Krin.Engine.Physics.Tests;

/// <summary>Bodies locked against rising, as men on a floor or drawn walls are, that touch side by side.</summary>
public sealed class LockedContactTests : EngineTest
{
    /// <summary>As much tilt as rounding leaves in a turned body: the normal between two such is level but for it.</summary>
    private const float RoundingTilt = 1e-20f;

    private const Freeze Upright = Freeze.PositionY | Freeze.Rotation;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Pressed_side_by_side_they_keep_sane_velocities_and_rub_along_the_plane_they_move_in(bool partnerMoves)
    {
        var partner = Block(0, partnerMoves);
        var slider = Block(0.99f, moves: true)!;
        slider.Owner.AddComponent(new Pull { Force = new Vector3(0, 0, -10) });
        StepSeconds(0.5f);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("refuses"));

        slider.Velocity = new Vector3(1, 0, slider.Velocity.Z);
        StepSeconds(0.5f);
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("refuses"));
        var rubbing = slider.Velocity.X - (partner?.Velocity.X ?? 0);
        Assert.True(MathF.Abs(rubbing) < 0.05f, $"friction stops the slide along the side, still {rubbing}");
        Assert.Equal(0.5f, slider.Position.Y);
    }

    private static Body? Block(float z, bool moves)
    {
        var item = At(0, 0.5f, z);
        item.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, RoundingTilt);
        item.AddComponent(new BoxCollider { Size = Vector3.One });
        return moves ? item.AddComponent(new Body { UseGravity = false, Freeze = Upright }) : null;
    }
}
