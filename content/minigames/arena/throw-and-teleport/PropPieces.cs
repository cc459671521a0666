/*
 * Turns the prop entries of a level plan into templates, each named, placed and given its
 * colliders, behaviour and box-built look. LevelRoot.Prop picks the builder by the entry's type.
 * The bomb and the gear go through Moving, which gives them a kinematic body and a round collider,
 * while the powder and the air box have a collider and no body of their own. The root of every
 * prop goes on the ground layer. The builders keep no state between calls, so they can run in any
 * order.
 */
using DeduzoviRodudi;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>The props of the levels, one builder a kind of entry.</summary>
internal static class PropPieces
{
    private const float Depth = 1;
    /// <summary>
    /// The size of a piece is derived from these two counts, so changing them cuts the same crate
    /// finer or coarser without changing its outer size.
    /// </summary>
    private const int CrateColumns = 2;
    private const int CrateRows = 2;

    /// <summary>A crate of pieces that stand still inside one whole shape until it breaks.</summary>
    public static Template Crate(CrateEntry crate)
    {
        // A crate 1 wide gives cells 0.5 wide, with their centres at -0.25 and 0.25 from the
        // crate's middle. Each piece fills 95% of its cell, so neighbouring colliders don't touch.
        var (width, height) = (crate.Width / CrateColumns, crate.Height / CrateRows);
        var pieces = new List<Template>();
        for (int row = 0; row < CrateRows; row++)
        for (int column = 0; column < CrateColumns; column++)
            pieces.Add(
                new Template($"Piece {row * CrateColumns + column}")
                    .At((column + 0.5f) * width - crate.Width / 2, (row + 0.5f) * height - crate.Height / 2, 0)
                    .With(
                        new Body2D { Kind = BodyKind.Kinematic },
                        new BoxCollider2D { Size = new(width * 0.95f, height * 0.95f) }
                    )
                    .WithChildren(
                        new Model()
                            .Box((width * 0.95f, height * 0.95f, Depth), Wood)
                            .Box((width * 0.2f, height * 0.96f, Depth * 1.02f), Wood.Darker(0.25f))
                            .ToTemplate("Look")
                    )
            );
        // The crate's own collider spans the full width and height, covering the gaps between the
        // pieces.
        return new Template(crate.Name)
            .At(crate.X, crate.Y, 0)
            .With(
                new Body2D { Kind = BodyKind.Kinematic, GravityScale = 0 },
                new BoxCollider2D { Size = new(crate.Width, crate.Height) },
                new Crashed { playsoundName = crate.Sound, canBeNoneCol = crate.FallsThrough }
            )
            .WithChildren(pieces)
            .OnLayer(GameLayers.Ground);
    }

    /// <summary>
    /// The spikes reach 0.35 from the centre, a little past the collider's radius of 0.3.
    /// </summary>
    public static Template Bomb(BombEntry bomb) =>
        Moving(
            bomb,
            0.3f,
            new Bomb
            {
                canMove = bomb.CanMove,
                moveLength = bomb.SweepToX,
                internalTime = bomb.Seconds,
                explodeRange = bomb.Range,
                explodeparticle = Effects.Explosion("Explosion", 1).Ending(),
            },
            new Model()
                .Box((0.5f, 0.5f, 0.5f), Ink)
                .Box((0.7f, 0.1f, 0.1f), Red)
                .Box((0.1f, 0.7f, 0.1f), Red)
                .ToTemplate("Look")
        );

    /// <summary>
    /// The red plate sits on the side towards the camera, which looks from negative z. Its front is
    /// at -0.385, ahead of the barrel's face at -0.35, so the wood doesn't hide it.
    /// </summary>
    public static Template Powder(PowderEntry powder) =>
        new Template(powder.Name)
            .At(powder.X, powder.Y, 0)
            .With(
                new BoxCollider2D { Size = new(0.7f, 0.8f) },
                new Powder
                {
                    explodeRange = powder.Range,
                    explodeparticle = Effects.Explosion("Explosion", 1.6f).Ending(),
                }
            )
            .WithChildren(
                new Model()
                    .Box((0.7f, 0.8f, 0.7f), Wood)
                    .Box((0.74f, 0.08f, 0.74f), Steel, at: (0, 0.25f, 0))
                    .Box((0.74f, 0.08f, 0.74f), Steel, at: (0, -0.25f, 0))
                    .Box((0.3f, 0.3f, 0.05f), Red, at: (0, 0, -0.36f))
                    .ToTemplate("Look")
            )
            .OnLayer(GameLayers.Ground);

    public static Template Gear(GearEntry gear) =>
        Moving(
            gear,
            0.4f,
            new DeduzoviRodudi.Gear
            {
                internalTime = gear.Seconds,
                moveLength = gear.Length,
                startToLeftOrDown = gear.StartToLeftOrDown,
                isUpDown = gear.IsUpDown,
            },
            SawLook()
        );

    /// <summary>A round prop that the level moves: a body without gravity that only its own tweens carry.</summary>
    private static Template Moving(PropEntry prop, float radius, PropBase behaviour, Template look) =>
        new Template(prop.Name)
            .At(prop.X, prop.Y, 0)
            .With(
                new Body2D { Kind = BodyKind.Kinematic, GravityScale = 0 },
                new CircleCollider2D { Radius = radius },
                behaviour
            )
            .WithChildren(look)
            .OnLayer(GameLayers.Ground);

    /// <summary>
    /// Takes its name from EnemyBase and not from the entry, so air boxes in one level share it. It
    /// is a trigger with no look: it blocks nothing and can't be seen.
    /// </summary>
    public static Template AirBox(AirBoxEntry box) =>
        new Template(EnemyBase.AirBoxName)
            .At(box.X, box.Y, 0)
            .With(new BoxCollider2D { Size = new(box.Width, box.Height), IsTrigger = true }, new AirBox())
            .OnLayer(GameLayers.Ground);

    /// <summary>A disc with teeth all round.</summary>
    private static Template SawLook()
    {
        var model = new Model().Box((0.55f, 0.55f, 0.08f), Steel);
        const int Teeth = 8;
        for (int tooth = 0; tooth < Teeth; tooth++)
        {
            // Eight teeth stand 45 degrees apart: tooth 0 at (0.36, 0), tooth 2 at (0, 0.36). Tau
            // makes the product a float before the division, so no fraction is lost.
            float angle = tooth * MathF.Tau / Teeth;
            model.Box(
                (0.14f, 0.14f, 0.06f),
                Steel.Lighter(0.3f),
                at: (MathF.Cos(angle) * 0.36f, MathF.Sin(angle) * 0.36f, 0)
            );
        }
        // The hub is 0.1 deep against the disc's 0.08, so it shows on both faces.
        return model.Box((0.15f, 0.15f, 0.1f), Ink).ToTemplate("Saw");
    }
}
