using DeduzoviRodudi;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>
/// What the foes throw and fire: a free body without gravity whose first child is the whole model and whose second,
/// hidden, holds the pieces it breaks into.
/// </summary>
internal static class Shots
{
    private const int PieceCount = 3;
    private const float PieceSize = 0.12f;

    public static Template Of(ShotKind kind) =>
        kind switch
        {
            ShotKind.Knife => Knife(EnemyPieces.KnifeLook(Steel)),
            ShotKind.Boomerang => Boomerang(),
            ShotKind.Missile => Missile(),
            _ => Bomb(),
        };

    public static Template Knife(Template look) =>
        Shot("Knife", look, new EnemyKnife { canRotate = true }, (0.08f, 0.26f), Steel);

    public static Template Boomerang() =>
        Shot("Boomerang", EnemyPieces.BoomerangLook(), new EnemyBoomerang { canRotate = true }, (0.3f, 0.3f), Wood);

    public static Template Missile() =>
        Shot(
            "Missile",
            new Model()
                .Box((0.16f, 0.5f, 0.16f), Red, at: (0, 0.05f, 0))
                .Box((0.1f, 0.12f, 0.1f), Cream, at: (0, 0.34f, 0))
                // Fins and a flame, so that it reads as a rocket and not a stick.
                .Box((0.34f, 0.1f, 0.06f), Slate, at: (0, -0.16f, 0))
                .Box((0.08f, 0.12f, 0.08f), Orange, at: (0, -0.27f, 0))
                .ToTemplate("Missile"),
            new EnemyMissile { canRotate = true, Explodeparticle = Effects.Explosion("Explosion", 0.8f).Ending() },
            (0.3f, 0.3f),
            Red
        );

    public static Template Bomb() =>
        Shot(
            "Bomb",
            new Model()
                .Box((0.3f, 0.3f, 0.3f), Ink)
                .Box((0.06f, 0.14f, 0.06f), Gold, at: (0, 0.2f, 0))
                .ToTemplate("Bomb"),
            new EnemyBomb { Explodeparticle = Effects.Explosion("Explosion", 0.8f).Ending() },
            (0.3f, 0.3f),
            Ink
        );

    private static Template Shot(
        string name,
        Template look,
        EnemyWeaponBase weapon,
        (float W, float H) size,
        Color colour
    ) =>
        new Template(name)
            .With(
                new Body2D { Kind = BodyKind.Kinematic, GravityScale = 0 },
                new BoxCollider2D { Size = new(size.W, size.H), IsTrigger = true },
                weapon
            )
            .WithChildren(look, Pieces(colour))
            .OnLayer(GameLayers.Enemy);

    private static Template Pieces(Color colour) =>
        new Template("Pieces")
            .WithChildren([
                .. Enumerable
                    .Range(0, PieceCount)
                    .Select(index =>
                        new Template($"Piece {index}")
                            .At((index - 1) * PieceSize, 0, 0)
                            .With(
                                new Body2D { Kind = BodyKind.Kinematic, GravityScale = 1 },
                                new BoxCollider2D { Size = new(PieceSize, PieceSize) }
                            )
                            .WithChildren(new Model().Box((PieceSize, PieceSize, PieceSize), colour).ToTemplate("Look"))
                    ),
            ])
            .Inactive();
}

/// <summary>The materials that the foes swap in: skins, the grey of the dead and the flash of a hurt boss.</summary>
internal static class Looks
{
    /// <summary>The figure's own colours in grey, a little cool, so that the dead read as grey rather than dimmed.</summary>
    public static Material Grey { get; } = Greyed(Tinted(new Color(0.85f, 0.85f, 0.9f)));

    public static Material Flash { get; } = Tinted(new Color(1.6f, 1.6f, 1.6f));

    public static Material Tinted(Color color) => new(Shader.Lit) { Name = $"Tint {color}", Color = color };

    private static Material Greyed(Material material)
    {
        material.EnableKeyword(Material.GreyscaleKeyword);
        return material;
    }
}
