using DeduzoviRodudi;
using Krin.Engine.Motion;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>The foes of the levels, one builder a kind of entry.</summary>
internal static class EnemyPieces
{
    private const float BossScale = 1.5f;
    private static readonly Color[] Skins = [Red, Purple, Slate, Earth, Pine];

    public static Template Enemy(FoeEntry foe) => Figure(foe.Name, Skins[foe.Skin % Skins.Length], 1, foe.X, foe.Feet);

    public static Template Boss(BossEntry boss)
    {
        var (x, feet) = boss.Spots[0];
        return Figure(boss.Name, Gold.Darker(0.3f), BossScale, x, feet);
    }

    /// <summary>A turret beside its gunner, whose template the level holds.</summary>
    public static Template Turret(TurretEntry turret, Template gunner) =>
        new Template(turret.Name)
            .At(turret.X, turret.Y, 0)
            .With(new BoxCollider2D { Size = new(0.8f, 0.6f) })
            .WithChildren(new Model().Box((0.8f, 0.6f, 0.8f), Steel).ToTemplate("Look"))
            .OnLayer(GameLayers.Ground);

    private static Template Figure(string name, Color coat, float scale, float x, float feet)
    {
        var look = new PersonLook(coat)
        {
            Headwear = Headwear.Cap,
            Accent = Slate,
            IsAngry = true,
            Trousers = Ink,
        };
        var model = Krin
            .Content.Figure.Person("Model", look)
            .Playing(Pieces.Moves("Foe"))
            .Skinned()
            .WithRagdoll()
            .Turned(0, 180, 0);
        var ragdoll = model.RequireComponent<Ragdoll>();
        (ragdoll.Flat, ragdoll.PartsCollide) = (true, false);
        var enemy = new EnemyBase { ragdoll = ragdoll, animator = model.RequireComponent<Animator>() };
        float height = Pieces.FigureHeight * scale;
        return new Template(name)
            .At(x, feet + height / 2, 0)
            .With(
                new Body2D { Kind = BodyKind.Kinematic, FreezesRotation = true },
                new BoxCollider2D { Size = new(Pieces.FigureWidth * scale, height) },
                enemy
            )
            .WithChildren(model.Scaled(Pieces.FigureScale * scale).At(0, -height / 2, 0))
            .OnLayer(GameLayers.Enemy);
    }
}
