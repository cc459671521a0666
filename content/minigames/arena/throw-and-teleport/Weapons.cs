/*
 * Builds the weapons that the player throws and the meshes that the player wears. All calls Weapon
 * once for each model, and Weapon wraps the model in the same kind of body, collider, controller
 * and trail, so that weapons differ only in name, look, collider size and way of turning.
 * SkinMeshes works apart from them: it builds a person for each look in Skins and keeps only the
 * skin's mesh.
 */
using DeduzoviRodudi;
using Krin.Engine.Physics;
using static Krin.Content.Palette;

namespace Krin.Content.ThrowAndTeleport;

/// <summary>The player's six weapons, by the place that a level's number picks, and the player's five skins.</summary>
internal static class Weapons
{
    /// <summary>The throw spins the weapon fast; the spin dies down before it lands, so that it comes to rest.</summary>
    private const float SpinDrag = 3;

    /// <summary>
    /// With the centre that Weapon sets at 0.1, the collider reaches from -0.3 to 0.5, a little
    /// inside the drawn sword's -0.33 to 0.55.
    /// </summary>
    private static readonly Xy BladeSize = new(0.2f, 0.8f);

    /// <summary>
    /// Moving an entry changes which levels get it, since the choice goes by position. Each call
    /// builds new templates.
    /// </summary>
    public static Template[] All() =>
        [
            Weapon("Sword", Sword(), BladeSize, spins: true),
            Weapon("Axe", Axe(), new(0.4f, 0.8f), spins: true),
            Weapon("Spear", Spear(), new(0.14f, 1.1f), spins: false),
            Weapon("Hammer", Hammer(), new(0.4f, 0.8f), spins: true),
            Weapon("Dagger", Dagger(), new(0.16f, 0.6f), spins: true),
            Weapon("Star", Star(), new(0.6f, 0.6f), spins: true, aboutItsOwnAxis: true),
        ];

    /// <summary>The player's looks, each a skin over the one rig.</summary>
    public static PersonLook[] Skins =>
        [
            new(Blue)
            {
                // Helmet and cap alternate through the looks, and no main colour, accent or
                // trousers colour comes twice, so that the skins are easy to tell apart.
                Headwear = Headwear.Helmet,
                Accent = Pine,
                Trousers = Earth,
            },
            new(Green)
            {
                Headwear = Headwear.Cap,
                Accent = Gold,
                Trousers = Navy,
            },
            new(Purple)
            {
                Headwear = Headwear.Helmet,
                Accent = Snow,
                Trousers = Ink,
            },
            new(Orange)
            {
                Headwear = Headwear.Cap,
                Accent = Slate,
                Trousers = Wood,
            },
            new(Teal)
            {
                Headwear = Headwear.Helmet,
                Accent = Red,
                Trousers = Steel,
            },
        ];

    /// <summary>The skin meshes of the looks, which the player's rig wears in turn.</summary>
    public static Mesh?[] SkinMeshes() =>
        [
            .. Skins.Select(
                (look, index) => Figure.Person($"Skin {index}", look).Skinned().Part<SkinnedMeshRenderer>("Skin").Mesh
            ),
        ];

    /// <summary>
    /// Without gravity a throw keeps its line, and continuous collision stops a fast, narrow weapon
    /// from passing through something thin between two physics steps. The collider's centre is
    /// fixed at 0.1 for every weapon, so a new model has to be drawn about that height.
    /// </summary>
    private static Template Weapon(string name, Model look, Xy size, bool spins, bool aboutItsOwnAxis = false) =>
        new Template(name)
            .With(
                new Body2D
                {
                    Mass = 1,
                    GravityScale = 0,
                    Continuous = true,
                    AngularDrag = SpinDrag,
                },
                new BoxCollider2D { Size = size, Center = new(0, 0.1f) },
                new WeaponCtrl
                {
                    canRotate = spins,
                    rotateForY = aboutItsOwnAxis,
                    hitEffectPrefab = Effects.Burst("Hit", Red, 0.6f),
                    hitGEffectPrefab = Effects.Puff("Dust", Sand, 0.5f),
                }
            )
            .WithChildren(look.ToTemplate("Look"), Effects.Trail("Trail", Cream, 0.4f))
            .OnLayer(GameLayers.Weapon);

    private static Model Sword() =>
        new Model()
            .Box((0.08f, 0.6f, 0.08f), Steel, at: (0, 0.25f, 0))
            .Box((0.24f, 0.06f, 0.1f), Gold, at: (0, -0.08f, 0))
            .Box((0.07f, 0.22f, 0.07f), Wood, at: (0, -0.22f, 0));

    private static Model Axe() =>
        new Model()
            .Box((0.07f, 0.8f, 0.07f), Wood, at: (0, 0.05f, 0))
            .Box((0.32f, 0.26f, 0.06f), Steel, at: (0.14f, 0.36f, 0))
            .Box((0.06f, 0.3f, 0.07f), Snow, at: (0.3f, 0.36f, 0));

    private static Model Spear() =>
        new Model()
            .Box((0.06f, 1f, 0.06f), Wood, at: (0, 0.05f, 0))
            .Cone(0.07f, 0.22f, Steel, at: (0, 0.62f, 0))
            .Box((0.14f, 0.05f, 0.05f), Red, at: (0, 0.5f, 0));

    /// <summary>
    /// The gold band is 0.24 high and deep against the head's 0.22, so it stands out by 0.01 on
    /// each side instead of sharing the head's faces.
    /// </summary>
    private static Model Hammer() =>
        new Model()
            .Box((0.07f, 0.7f, 0.07f), Wood, at: (0, 0, 0))
            .Box((0.4f, 0.22f, 0.22f), Stone, at: (0, 0.38f, 0))
            .Box((0.08f, 0.24f, 0.24f), Gold, at: (0, 0.38f, 0));

    private static Model Dagger() =>
        new Model()
            .Box((0.07f, 0.36f, 0.05f), Snow, at: (0, 0.2f, 0))
            .Box((0.18f, 0.05f, 0.08f), Gold, at: (0, 0, 0))
            .Box((0.06f, 0.16f, 0.06f), Ink, at: (0, -0.1f, 0));

    /// <summary>A throwing star, flat to the view, that spins in its own plane.</summary>
    private static Model Star()
    {
        // A quarter turn about x lays the hub's axis along the view, so that its round face shows.
        var star = new Model().Cylinder(0.09f, 0.06f, Gold, turn: (90, 0, 0));
        // Each point is 0.26 long and centred 0.17 out, so it runs from 0.04, inside the hub's
        // 0.09, to 0.30, half the collider's 0.6.
        foreach (int point in Enumerable.Range(0, 4))
            star.Box((0.08f, 0.26f, 0.04f), Steel, at: Point(point, 0.17f), turn: (0, 0, point * 90));
        return star;
    }

    /// <summary>
    /// Goes round by quarter turns from the top: with a reach of 0.17, points 0 to 3 lie at (0,
    /// 0.17), (0.17, 0), (0, -0.17) and (-0.17, 0).
    /// </summary>
    private static Xyz Point(int point, float reach) =>
        (reach * MathF.Sin(point * MathF.PI / 2), reach * MathF.Cos(point * MathF.PI / 2), 0);
}
