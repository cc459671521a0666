/*
 * Builds the turning pieces of a level: gears, the pin a loose gear goes on, and the fan, shower
 * and cup that are driven. Gear makes the common look and colliders, to which FixedGear and
 * LooseGear add a body and behaviour. A driven piece takes the template it follows and keeps that
 * template's Body, so the followed piece must be built first and must carry one. The three driven
 * pieces have their position frozen but may turn, and each hands its own particle emitter to its
 * component.
 */
using DuZuziraDoveviz;
using static Krin.Content.FreeTheHostages.Looks;
using static Krin.Content.Palette;

namespace Krin.Content.FreeTheHostages;

/// <summary>The moving parts: gears, the fan, the shower head and the cup that follow them.</summary>
internal static class Machines
{
    public const float GearRadius = 0.4f;
    /// <summary>
    /// The levels write their axle positions as plain numbers at this distance, such as -1.25, -0.4
    /// and 0.45, so a change here does not move them.
    /// </summary>
    public const float GearSpacing = 0.85f;
    /// <summary>
    /// Also set on gears that are not motors, where rotateSelf is false.
    /// </summary>
    private const float MotorSpeed = 4;
    /// <summary>
    /// Added to the radius for a gear's trigger: 0.4 + 0.22 = 0.62. Neighbours 0.85 apart overlap,
    /// as 0.62 + 0.62 is 1.24, while gears with an empty pin between them, 1.7 apart, do not. A
    /// reach of 0.45 or more would join them across the empty pin.
    /// </summary>
    private const float MeshReach = 0.22f;

    /// <summary>A gear fixed on its axle; a motor gear turns by itself.</summary>
    public static Template FixedGear(string name, float x, float y, bool motor) =>
        Gear(name, x, y, motor ? Gold : Metal)
            .With(Body(2, InPlane | Freeze.PositionX | Freeze.PositionY, gravity: false))
            .With(
                new Ele_Gear
                {
                    rotateSelf = motor,
                    rotateSelfSpeed = MotorSpeed,
                    hasSfx = motor,
                }
            );

    /// <summary>A loose gear that the player puts on a pin.</summary>
    public static Template LooseGear(string name, float x, float y)
    {
        // One body for the template, the drag and the magnet, so that all three act on the same
        // object. Unlike a fixed gear's, it is free to move in the plane and falls under gravity.
        var body = Body(1, InPlane);
        return Gear(name, x, y, Orange)
            .With(body)
            .With(
                new Ele_Gear(),
                new Ele2_Draggable { rb = body },
                new Ele2_Magnet { magnetType = EMagnet.Pin, rb = body }
            )
            .WithChildren(Handle((0.9f, 0.9f, 0.1f)));
    }

    /// <summary>The pin a loose gear goes on.</summary>
    public static Template Pin(float x, float y) =>
        Parts.Socket(
            "Pin",
            x,
            y,
            EMagnet.Pin,
            new Model().Cylinder(0.07f, 0.5f, Ink, (0, 0, 0.1f), (90, 0, 0)).ToTemplate("Look").WithChildren(PinGuide())
        );

    // The faint ring only says where a gear goes. Its shadow on the back wall stayed beside the gear's once the
    // gear was on, as a second, empty pin.
    private static Template PinGuide() =>
        new Model()
            .Ring(GearRadius * 0.8f, 0.02f, Orange.WithAlpha(0.6f), (0, 0, 0.3f), (90, 0, 0))
            .ToTemplate("Guide")
            .Shadowless();

    /// <summary>A fan that blows along <paramref name="blows"/> while the body it follows turns.</summary>
    public static Template Fan(float x, float y, Vector2 blows, Template followed, float windForce, float reach)
    {
        // The fan is modelled blowing towards its local down, so its up must point against the
        // wind.
        var up = -new Vector3(blows, 0);
        var wind = Sprays.Stream("Wind", Snow.WithAlpha(0.7f), speed: 4, spread: 12).Turned(180, 0, 0);
        var body = Body(1, Freeze.Position, gravity: false);
        // The trigger box hangs from the fan's origin down to twice the reach: with reach 2.4 it
        // is 4.8 long, centred at -2.4, and 2.88 wide.
        var fan = new Template("Fan")
            .At(x, y)
            .With(body)
            .With(
                new Ele_Fan
                {
                    rb = body,
                    otherFollowed = followed.RequireComponent<Body>(),
                    windForce = windForce,
                    mult = reach * reach,
                    parList = [wind.RequireComponent<ParticleEmitter>()],
                }
            )
            .WithTriggerBox((reach * 1.2f, reach * 2, 0.8f), (0, -reach, 0))
            .WithChildren(
                new Model()
                    .Box((0.5f, 0.1f, 0.1f), Steel, (0, 0.05f, 0))
                    .Box((0.1f, 0.1f, 0.5f), Steel, (0, 0.05f, 0))
                    .Cylinder(0.08f, 0.2f, Ink, (0, -0.08f, 0))
                    .ToTemplate("Blades"),
                wind
            );
        // Turns the whole fan, with its box, blades and stream, in one step. For wind to the left,
        // up is (1, 0, 0), so local down comes to point left.
        fan.Transform.LocalRotation = Quaternion.FromTo(Vector3.UnitY, up);
        return fan;
    }

    /// <summary>A shower head that sweeps its spray round while the body it follows turns; the drops put out fires.</summary>
    public static Template Shower(float x, float y, Template followed)
    {
        // The half turn about X points the stream the opposite way to the cup's, out of the head's
        // underside. The spray also carries Ele_Water2, which the fan's wind does not.
        var spray = Sprays.Stream("Spray", Palette.Water, speed: 4.5f, spread: 12, hits: true).Turned(180, 0, 0);
        spray.With(new Ele_Water2());
        var body = Body(1, Freeze.Position, gravity: false);
        return new Template("Shower")
            .At(x, y)
            .With(body)
            .With(
                new Ele_Showerhead
                {
                    rb = body,
                    otherFollowed = followed.RequireComponent<Body>(),
                    followMult = 0.5f,
                    parList = [spray.RequireComponent<ParticleEmitter>()],
                }
            )
            .WithChildren(
                new Model()
                    .Cylinder(0.22f, 0.12f, Steel, (0, -0.1f, 0))
                    .Cylinder(0.05f, 0.4f, Metal, (0, 0.15f, 0))
                    .ToTemplate("Head"),
                spray
            );
    }

    /// <summary>A cup of water that tips and pours while the body it follows turns.</summary>
    public static Template Cup(float x, float y, Template followed)
    {
        // Starts above the cup: the walls end at 0.225 and the stream is at 0.3. As a child of the
        // cup it tips with it.
        var pour = Sprays.Stream("Pour", Palette.Water, speed: 1.5f, spread: 20, hits: true).At(0, 0.3f);
        pour.With(new Ele_Water2());
        var body = Body(1, Freeze.Position, gravity: false);
        return new Template("Cup")
            .At(x, y)
            .With(body)
            .With(
                new Ele_UCup
                {
                    rb = body,
                    otherFollowed = followed.RequireComponent<Body>(),
                    followMult = 0.3f,
                    parList = [pour.RequireComponent<ParticleEmitter>()],
                }
            )
            .WithChildren(
                new Model()
                    .Box((0.5f, 0.08f, 0.4f), Blue, (0, -0.2f, 0))
                    .Box((0.08f, 0.45f, 0.4f), Blue, (-0.25f, 0, 0))
                    .Box((0.08f, 0.45f, 0.4f), Blue, (0.25f, 0, 0))
                    .Box((0.42f, 0.3f, 0.3f), Palette.Water, (0, -0.05f, 0))
                    .ToTemplate("Look"),
                pour
            );
    }

    private static Template Gear(string name, float x, float y, Color color)
    {
        // The disc is turned 90 degrees about X so that its flat face looks along Z, the axis the
        // gears turn on.
        var look = new Model().Cylinder(GearRadius * 0.85f, 0.25f, color, default, (90, 0, 0));
        const int Teeth = 10;
        for (int i = 0; i < Teeth; i++)
        {
            float angle = i * 360f / Teeth;
            // Places tooth centres every 36 degrees at 0.352 from the axle, just outside the
            // disc's 0.34, so their inner ends sink into it. Tooth 1 is at about (0.28, 0.21) and
            // turned by the same 36 degrees, so it points outwards.
            var at = Quaternion.Euler(0, 0, angle) * new Vector3(GearRadius * 0.88f, 0, 0);
            look.Box((0.12f, 0.1f, 0.25f), color.Darker(0.15f), at, (0, 0, angle));
        }
        look.Cylinder(0.08f, 0.3f, Ink, default, (90, 0, 0));
        // The solid sphere is only as large as the disc, 0.34, so gears 0.85 apart do not push
        // each other; the larger trigger is what meets the neighbour.
        return new Template(name)
            .Tagged(Rotator.GearTag)
            .At(x, y)
            .With(new SphereCollider { Radius = GearRadius * 0.85f })
            .WithTrigger(GearRadius + MeshReach)
            .WithChildren(look.ToTemplate("Look"));
    }
}
