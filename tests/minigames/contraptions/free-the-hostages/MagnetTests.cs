/*
 * Builds a static socket and a loose part from bare components, without a level, and drives their
 * magnets directly. Pair makes both ends, AbsorbTo or CheckTrigger joins them, and Split or an
 * overload parts them; the tests step the physics in between and then read otherMagAbsorbed to see
 * whether the join holds. The last test covers MoveHold, which freezes a body's movement and later
 * restores its flags.
 */
using DuZuziraDoveviz;
using Krin.Testing;

namespace Krin.MiniGames.Contraptions.Tests.FreeTheHostages;

/// <summary>Parts joined to sockets on the real physics: they hold, tear off under load, and split on their own side.</summary>
public sealed class MagnetTests : EngineTest
{
    private const Freeze InPlane = Freeze.PositionZ | Freeze.RotationX | Freeze.RotationY;
    private const int SocketLayer = 12;

    /// <summary>
    /// Both magnets start as the same kind, so they can join unless a test changes one. Only the
    /// part gets a break force and a draggable; the socket's body is static and stays put.
    /// </summary>
    private static (Ele2_Magnet Socket, Ele2_Magnet Part) Pair(Vector3 socketAt, Vector3 partAt, float breakForce = 500)
    {
        var socket = new SceneObject("Socket") { Layer = SocketLayer };
        socket.Transform.Position = socketAt;
        socket.AddComponent<SphereCollider>().IsTrigger = true;
        var fixedBody = socket.AddComponent<Body>();
        fixedBody.Kind = BodyKind.Static;
        var socketMagnet = socket.AddComponent<Ele2_Magnet>();
        (socketMagnet.isMagnetStatic, socketMagnet.magnetType, socketMagnet.rb) = (true, EMagnet.Ball, fixedBody);

        var part = new SceneObject("Part");
        part.Transform.Position = partAt;
        part.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.4f, 0.4f);
        var body = part.AddComponent<Body>();
        (body.Mass, body.Freeze) = (1, InPlane);
        var draggable = part.AddComponent<Ele2_Draggable>();
        draggable.rb = body;
        var magnet = part.AddComponent<Ele2_Magnet>();
        (magnet.magnetType, magnet.rb, magnet.breakForce3) = (EMagnet.Ball, body, breakForce);
        return (socketMagnet, magnet);
    }

    [Fact]
    public void A_part_snapped_to_a_socket_hangs_there_and_comes_off_when_its_hinge_is_overloaded()
    {
        var (socket, part) = Pair(new Vector3(0, 3, 0), new Vector3(0.3f, 2.9f, 0), breakForce: 30);
        StepSeconds(1.2f);
        part.AbsorbTo(socket);
        StepSeconds(1.5f);

        Assert.Same(socket, part.otherMagAbsorbed);
        Assert.NotNull(part.tempFixedJoint);
        Assert.InRange(Vector3.Distance(part.rb!.Position, socket.Transform.Position), 0, 0.05f);

        // An impulse of 5000 on a mass of 1 is far beyond the break force of 30 given above, so
        // the hinge must give way.
        part.rb.AddForce(new Vector3(0, -5000, 0), ForceKind.Impulse);
        StepSeconds(0.5f);

        Assert.Null(part.otherMagAbsorbed);
        // Gravity must be back on after the break, or the freed part would hang in the air.
        Assert.True(part.rb.UseGravity);
        Assert.Contains(Logged, entry => entry.Message.StartsWith("Part break : "));
    }

    [Fact]
    public void Magnets_of_different_kinds_never_join_and_a_split_part_waits_before_it_joins_again()
    {
        // With gravity off, the unjoined part does not fall away from the socket while the kinds
        // differ, so the later check with equal kinds starts from the same place.
        var (socket, part) = Pair(new Vector3(0, 3, 0), new Vector3(0.2f, 3, 0));
        (socket.magnetType, part.rb!.UseGravity) = (EMagnet.Pin, false);
        StepSeconds(1.2f);
        part.CheckTrigger();
        Step();
        Assert.Null(part.otherMagAbsorbed);

        socket.magnetType = EMagnet.Ball;
        part.CheckTrigger();
        StepSeconds(0.6f);
        Assert.Same(socket, part.otherMagAbsorbed);
        part.Split(socket);
        // Only 0.3 seconds have passed since the split, which is still within the wait, so even a
        // direct AbsorbTo must be refused.
        StepSeconds(0.3f);
        part.AbsorbTo(socket);
        Step();
        Assert.Null(part.otherMagAbsorbed);
    }

    [Fact]
    public void A_split_asked_of_the_socket_pulls_the_part_off_and_leaves_the_socket_where_it_was()
    {
        var (socket, part) = Pair(new Vector3(0, 3, 0), new Vector3(0.2f, 3, 0));
        StepSeconds(1.2f);
        part.AbsorbTo(socket);
        StepSeconds(0.6f);

        // Asked from the static side, the split must still move the part and not the socket.
        socket.Split(part);
        StepSeconds(0.5f);

        Assert.Null(part.otherMagAbsorbed);
        Assert.Null(socket.otherMagAbsorbed);
        Assert.Equal(new Vector3(0, 3, 0), socket.Transform.Position);
        Assert.Equal(BodyKind.Static, socket.rb!.Kind);
        Assert.True(part.rb!.UseGravity);
        Assert.True(part.rb.Position.Y < 3);
    }

    [Fact]
    public void A_body_held_twice_is_let_go_and_one_never_held_keeps_its_flags()
    {
        var body = new SceneObject("Cage").AddComponent<Body>();
        body.Freeze = InPlane;
        var hold = new MoveHold();

        // Releasing a body that was never held must not touch its flags.
        hold.Release(body);
        Assert.Equal(InPlane, body.Freeze);
        hold.Hold(body);
        // The second hold must not store the already frozen flags as the ones to restore;
        // otherwise the single release below would leave X and Y frozen.
        hold.Hold(body);
        Assert.Equal(InPlane | Freeze.PositionX | Freeze.PositionY, body.Freeze);
        hold.Release(body);
        Assert.Equal(InPlane, body.Freeze);
    }
}
