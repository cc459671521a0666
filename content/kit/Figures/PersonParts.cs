/*
 * Builds the parts, clothes and gear of a figure from simple solids, sized and coloured by a
 * PersonLook. Torso, Arm, Leg, Head and Held return a new Model with its joint or grip at the
 * origin, so that a part turns about that point. Up is +y and the front is +z. Model calls add to
 * the model they are called on and return it, so chains and dropped results both work. Head joins
 * Face and Hat before lifting the whole, and Held leans some weapons forward through Raised.
 */
using static Krin.Content.Palette;

namespace Krin.Content;

/// <summary>The models of a person's parts, each around its joint.</summary>
internal static class PersonParts
{
    /// <summary>
    /// About half the head's height of 0.39, so the lifted head starts at 0.19 - 0.195 = -0.005,
    /// right at the neck joint.
    /// </summary>
    private const float HeadCenter = 0.19f;

    public static Model Torso(PersonLook look)
    {
        // Bulk changes width and depth but not height. The shirt spans y 0.02 to 0.32 and the
        // trousers -0.03 to 0.08, an overlap that leaves no gap between their rounded edges.
        var torso = new Model()
            .Box((0.3f * look.Bulk, 0.3f, 0.22f * look.Bulk), look.Shirt, (0, 0.17f, 0), bevel: 0.09f)
            .Box((0.29f * look.Bulk, 0.11f, 0.21f * look.Bulk), look.Trousers, (0, 0.025f, 0), bevel: 0.05f);
        // The shirt's back lies at 0.11 * Bulk, half its depth, so the cape's origin stays 0.05
        // behind it: at z = -0.16 for a bulk of 1.
        return look.Cape is { } cape ? torso.Add(Cape(look.Bulk, cape), (0, 0, -0.05f - 0.11f * look.Bulk)) : torso;
    }

    /// <summary>
    /// A cape that hangs from a rolled collar and flares to a scalloped hem, so that a figure seen from behind shows
    /// cloth over its back, not a board.
    /// </summary>
    private static Model Cape(float bulk, Color cape)
    {
        // The hem's middle, at -0.06, lies higher than its neighbours at -0.09, which makes the
        // scallops. Bulk stretches x alone, so the cape widens without growing longer.
        var outline = new Vector2[]
        {
            new(-0.12f, 0.3f),
            new(-0.19f, -0.04f),
            new(-0.1f, -0.09f),
            new(0, -0.06f),
            new(0.1f, -0.09f),
            new(0.19f, -0.04f),
            new(0.12f, 0.3f),
        }.Select(point => point * new Vector2(bulk, 1));
        var cloth = new Model()
            .Slab(outline, 0.035f, cape)
            // Two folds down the back catch the light, where a flat face would not.
            .Pair(side =>
                side.Rod((0.06f * bulk, 0.26f, -0.03f), (0.1f * bulk, -0.05f, -0.03f), 0.018f, cape.Lighter(0.12f))
            )
            .Rod((-0.13f * bulk, 0.3f, 0), (0.13f * bulk, 0.3f, 0), 0.035f, cape.Lighter(0.15f));
        // Turning the finished cloth carries its folds and collar along. The collar swings 0.3 *
        // sin 14° ≈ 0.07 forward, to z ≈ -0.09 on a torso of bulk 1, where it meets the shoulders,
        // and the hem swings back.
        return new Model().Add(cloth, turn: (14, 0, 0));
    }

    public static Model Arm(PersonLook look) =>
        new Model()
            .Rod((0, -0.01f, 0), (0, -0.13f, 0), 0.05f * look.Bulk, look.Shirt)
            .Ball(0.11f * look.Bulk, look.Skin, (0, -0.2f, 0), sides: 8);

    /// <summary>
    /// The sole stays at -0.235 - 0.05 = -0.285 whatever the bulk, so build does not change how
    /// high the hip must be. Trousers of the skin's colour count as bare legs, and the foot is then
    /// bare too.
    /// </summary>
    public static Model Leg(PersonLook look) =>
        new Model()
            .Rod((0, 0, 0), (0, -0.19f, 0), 0.058f * look.Bulk, look.Trousers)
            .Ball(
                (0.13f * look.Bulk, 0.1f, 0.19f),
                look.Trousers == look.Skin ? look.Skin : Ink.Lighter(0.1f),
                (0, -0.235f, 0.025f),
                sides: 8
            );

    public static Model Head(PersonLook look)
    {
        // Face, Hat and the additions below measure from the head's middle, so the lift to
        // HeadCenter has to come last.
        var head = new Model().Ball((0.42f, 0.39f, 0.39f), look.Skin, sides: 16).Add(Face(look)).Add(Hat(look));
        if (look.IsMonster)
            head.Pair(side =>
                side.Cone(0.06f, 0.2f, look.Skin, (0.27f, 0.04f, 0), (0, 0, -68), sides: 6)
                    .Cone(0.02f, 0.07f, White, (0.06f, -0.08f, 0.175f), sides: 5)
            );
        if (look.HasBeard)
            head.Ball((0.3f, 0.22f, 0.2f), look.Hair, (0, -0.15f, 0.1f), sides: 10);
        return new Model().Add(head, (0, HeadCenter, 0));
    }

    /// <summary>Held at the origin, pointing forward from an arm that hangs down.</summary>
    public static Model Held(Gear gear, Color accent) =>
        gear switch
        {
            Gear.Sword => Raised(
                Handle(0.1f)
                    .Box((0.04f, 0.035f, 0.17f), Gold, (0, 0.07f, 0))
                    .Slab(
                        [new(-0.04f, 0), new(-0.04f, 0.32f), new(0, 0.4f), new(0.04f, 0.32f), new(0.04f, 0)],
                        0.025f,
                        Snow,
                        (0, 0.08f, 0),
                        (0, 90, 0)
                    )
            ),
            Gear.Axe => Raised(
                Handle(0.42f)
                    .Slab(
                        [new(0, -0.05f), new(0, 0.05f), new(0.17f, 0.12f), new(0.21f, 0), new(0.17f, -0.12f)],
                        0.035f,
                        Steel,
                        (0, 0.33f, 0),
                        (0, -90, 0)
                    )
            ),
            Gear.Club => Raised(
                new Model()
                    .Cylinder(0.03f, 0.42f, Earth, (0, 0.15f, 0), topRadius: 0.075f, sides: 8)
                    .Ball(0.16f, Earth, (0, 0.36f, 0), sides: 8)
            ),
            Gear.Spear => Raised(
                new Model()
                    .Rod((0, -0.22f, 0), (0, 0.5f, 0), 0.018f, Wood)
                    .Cone(0.05f, 0.17f, Snow, (0, 0.57f, 0), sides: 6)
            ),
            Gear.Staff => new Model()
                .Rod((0, -0.28f, 0.02f), (0, 0.45f, 0.12f), 0.02f, Bark)
                .Ball(0.15f, accent.Lighter(0.4f), (0, 0.52f, 0.13f), sides: 8),
            Gear.Bow => Bow(),
            Gear.Gun => new Model()
                .Box((0.07f, 0.3f, 0.09f), Slate, (0, -0.1f, 0.05f))
                .Cylinder(0.026f, 0.14f, Ink, (0, -0.29f, 0.06f), sides: 8),
            Gear.Shield => new Model()
                .Cylinder(0.15f, 0.04f, Steel, (0, 0.03f, 0.08f), (90, 0, 0))
                .Cylinder(0.12f, 0.05f, accent, (0, 0.03f, 0.085f), (90, 0, 0))
                .Ball(0.08f, Gold, (0, 0.03f, 0.11f)),
            Gear.Sack => new Model()
                .Ball((0.24f, 0.25f, 0.24f), Sand, (0, -0.15f, 0), sides: 10)
                .Cone(0.06f, 0.1f, Sand, (0, 0, 0), (180, 0, 0), sides: 6),
            Gear.Suitcase => new Model().Box((0.09f, 0.2f, 0.28f), accent, (0, -0.15f, 0)),
            _ => new Model(),
        };

    /// <summary>
    /// The grip is the origin, with 0.05 of the shaft below it; the length counts upward from
    /// there.
    /// </summary>
    private static Model Handle(float length) => new Model().Rod((0, -0.05f, 0), (0, length, 0), 0.022f, Bark);

    /// <summary>
    /// The turn is about the grip, which stays put. The sword's tip, 0.48 up, ends at y ≈ 0.28 and
    /// z ≈ 0.39. A side that faced +z, such as the axe's edge, then faces forward and down.
    /// </summary>
    private static Model Raised(Model upright) => new Model().Add(upright, turn: (55, 0, 0));

    private static Model Bow()
    {
        // The arc is symmetric about 270 degrees: its lowest point, 0.25 - 0.27 = -0.02, passes
        // the grip, and its ends rise to y ≈ 0.14. Putting X into z lays the bow along the forward
        // axis. The array lets the string reuse both ends.
        var arc = Shapes
            .Arc(new(0, 0.25f), 0.27f, 205, 335, 8)
            .Select(point => new Vector3(0, point.Y, point.X))
            .ToArray();
        return new Model().Tube(arc, 0.018f, Wood).Rod(arc[0], arc[^1], 0.006f, Cream);
    }

    private static Model Face(PersonLook look)
    {
        // At x = 0.078 the head's surface is at z ≈ 0.181, so eyes that reach 0.174 + 0.02 = 0.194
        // stand just clear of it.
        var face = new Model().Pair(side =>
            side.Ball((0.05f, 0.075f, 0.04f), Ink, (0.078f, -0.005f, 0.174f))
                .Ball(0.02f, White, (0.085f, 0.012f, 0.19f), sides: 5)
        );
        // The band is a little larger than the head, 0.435 by 0.4 against 0.42 by 0.39, so it
        // shows all round. Dark eyes would vanish on it, hence the white ones further out, with
        // pupils in front.
        if (look.IsMasked)
            face.Ball((0.435f, 0.15f, 0.4f), Ink)
                .Pair(side =>
                    side.Ball((0.075f, 0.06f, 0.04f), White, (0.078f, 0, 0.18f)).Ball(0.032f, Ink, (0.074f, 0, 0.196f))
                );
        // The 24 degrees drop the brow's inner end into a frown; the 20 bend its outer end back
        // along the head.
        if (look.IsAngry)
            face.Pair(side => side.Box((0.095f, 0.026f, 0.03f), Ink, (0.078f, 0.052f, 0.172f), (0, 20, 24), bevel: 0));
        return face.Ball((0.07f, 0.028f, 0.03f), look.Skin.Darker(0.65f), (0, -0.085f, 0.168f));
    }

    /// <summary>
    /// Hats that leave hair showing start from Hairdo, and closed ones from Dome, without hair that
    /// could poke through. The hood is a shell of its own. A value with no case gives an empty
    /// model, a bare head.
    /// </summary>
    private static Model Hat(PersonLook look) =>
        look.Headwear switch
        {
            Headwear.Hair => Hairdo(look.Hair),
            Headwear.LongHair => Hairdo(look.Hair)
                .Ball((0.43f, 0.46f, 0.26f), look.Hair, (0, -0.06f, -0.1f), sides: 10),
            Headwear.Cap => Dome(look.Trim)
                .Ball((0.3f, 0.04f, 0.3f), look.Trim.Darker(), (0, 0.085f, 0.17f), sides: 10),
            Headwear.Helmet => Dome(Steel)
                .Ring(0.205f, 0.05f, Stone, (0, 0.075f, 0))
                .Ball((0.07f, 0.17f, 0.3f), look.Trim, (0, 0.25f, -0.04f), sides: 8),
            Headwear.HornedHelmet => Dome(Slate)
                .Pair(side => side.Cone(0.055f, 0.22f, Cream, (0.22f, 0.23f, 0), (0, 0, -35), sides: 7)),
            Headwear.WizardHat => Hairdo(look.Hair)
                .Cylinder(0.31f, 0.035f, look.Trim, (0, 0.125f, 0))
                .Cone(0.19f, 0.38f, look.Trim, (0, 0.32f, -0.025f), (-8, 0, 0))
                .Ring(0.175f, 0.05f, Gold, (0, 0.16f, 0)),
            Headwear.Crown => Hairdo(look.Hair).Add(Crown(), (0, 0.24f, 0)),
            Headwear.Hood => new Model()
                .Ball((0.48f, 0.46f, 0.44f), look.Trim, (0, 0.025f, -0.055f))
                .Cone(0.1f, 0.2f, look.Trim, (0, 0.17f, -0.23f), (-55, 0, 0)),
            Headwear.Beanie => Dome(look.Trim)
                .Ring(0.2f, 0.07f, look.Trim.Lighter(), (0, 0.09f, 0))
                .Ball(0.1f, White, (0, 0.27f, 0)),
            Headwear.StrawHat => Dome(Sand)
                .Cylinder(0.34f, 0.03f, Sand, (0, 0.1f, 0))
                .Ring(0.205f, 0.045f, Red, (0, 0.125f, 0)),
            Headwear.PeakedCap => Hairdo(look.Hair)
                .Cylinder(0.2f, 0.14f, look.Trim, (0, 0.18f, 0), topRadius: 0.245f)
                .Ball((0.3f, 0.035f, 0.26f), Ink, (0, 0.115f, 0.15f), sides: 10)
                .Ball(0.06f, Gold, (0, 0.19f, 0.22f)),
            _ => new Model(),
        };

    /// <summary>
    /// Wider than the head but set 0.035 back, so its front, at z = 0.17, stays behind the face at
    /// 0.195. The second ball is a fringe, off centre to one side.
    /// </summary>
    private static Model Hairdo(Color color) =>
        new Model()
            .Ball((0.445f, 0.36f, 0.41f), color, (0, 0.05f, -0.035f))
            .Ball((0.26f, 0.12f, 0.16f), color, (0.035f, 0.135f, 0.105f), (25, 0, -12), sides: 10);

    /// <summary>
    /// The profile starts on the axis, which closes the dome underneath. Its radius of 0.215 clears
    /// the head's 0.21, and its top is at 0.07 + 0.215 * 0.8 = 0.242, above the head's 0.195.
    /// </summary>
    private static Model Dome(Color color) =>
        new Model().Add(
            Shapes.Lathe([Vector2.Zero, .. Shapes.Arc(Vector2.Zero, 0.215f, 0, 90, 4)]),
            color,
            (0, 0.07f, 0),
            scale: (1, 0.8f, 0.98f)
        );

    /// <summary>
    /// Steps of (306 - 18) / 4 = 72 degrees set five spikes at 18, 90, 162, 234 and 306, and the
    /// gap back to 18 is 72 as well. The arc's Y becomes z, so the ring lies flat.
    /// </summary>
    private static Model Crown() =>
        Shapes
            .Arc(Vector2.Zero, 0.11f, 18, 306, 4)
            .Aggregate(
                new Model().Cylinder(0.135f, 0.08f, Gold),
                (crown, spot) => crown.Cone(0.04f, 0.11f, Gold, (spot.X, 0.08f, spot.Y), sides: 5)
            );
}
