namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The pieces of a road: its stretches, the fall below its gaps, the traps, the contraptions and the weapons.</summary>
internal static class Road
{
    public const float Width = 10;
    public const float Depth = 1;
    private const float TrapWidth = 2.6f;

    /// <summary>A stretch of road from one z to another, coloured for the scenery.</summary>
    public static Template Stretch(float fromZ, float toZ, float width = Width)
    {
        float length = toZ - fromZ;
        return new Model()
            .Box((width, Depth, length), Color.White)
            .ToTemplate($"Road {fromZ}", Looks.Road)
            .Tagged(AllTarget.Ground)
            .With(new PaoDao())
            .WithSolidBox((width, Depth, length))
            .At(0, -Depth / 2, fromZ + length / 2)
            .WithChildren(Kerb(-width / 2, length), Kerb(width / 2, length));
    }

    /// <summary>The top of a gap's water, just above the land round the road so that the gap shows as water.</summary>
    public const float WaterHeight = Scenery.LandHeight + 0.05f;

    private const float FallDepth = 2;

    /// <summary>
    /// A gap's water: whoever drops into it is lost as soon as he sinks below its top, and never stands on the land
    /// hidden under it.
    /// </summary>
    public static Template Fall(float fromZ, float toZ) =>
        new Template("DeathPlane")
            .With(new DeathPlane())
            .WithTriggerBox((60, FallDepth, toZ - fromZ + 4))
            .At(0, WaterHeight - 0.25f - FallDepth / 2, (fromZ + toZ) / 2)
            .WithChildren(
                new Model()
                    .Box((Width + 4, 0.2f, toZ - fromZ), Palette.Water.Darker(0.2f), (0, -0.1f, 0))
                    .ToTemplate("Water")
                    .At(0, 0.25f + FallDepth / 2, 0)
                    .Shadowless()
            );

    /// <summary>
    /// A purple board with white stripes: no colour of the flames that may burn in the lane beside it, so that a glance
    /// at a run tells the board that saves the warrior from the trap that kills him.
    /// </summary>
    public static Template SpringBoard(float x, float z) =>
        new Model()
            .Box((2.6f, 0.25f, 1.8f), Palette.Purple, (0, 0.12f, 0), (-12, 0, 0), bevel: 0.05f)
            .Box((2.2f, 0.06f, 0.3f), Palette.White, (0, 0.28f, 0.1f), (-12, 0, 0))
            .Box((2.2f, 0.06f, 0.3f), Palette.White, (0, 0.36f, 0.6f), (-12, 0, 0))
            .ToTemplate("SpringBoard")
            .Tagged(AllTarget.JiGuan)
            .With(
                new TiaoBan
                {
                    thisJiGuan = JiGuans.tiaoBan,
                    jumpSpeed = 12,
                    force = 9,
                }
            )
            .WithTriggerBox((2.6f, 1.5f, 1.2f), (0, 0.75f, 0))
            .At(x, 0, z);

    /// <summary>A launch tube: it fires the warrior along an arc that lands so far ahead.</summary>
    public static Template Tube(float x, float z, float reach, float height)
    {
        const int Points = 6;
        var launcher = new JiGuan { thisJiGuan = JiGuans.paoQiang };
        var route = Routes(
            "Route",
            Points,
            fromStart: false,
            share =>
            {
                // Along the arc's tangent: the warrior and the camera behind him face the way he flies, the road
                // ahead in view, instead of the sky on the climb and the ground under him on the fall.
                float pitch = MathF.Atan2(-4 * height * (1 - 2 * share), reach) * 180 / MathF.PI;
                var at = new Vector3(x, Arc(height, share) + 0.5f, z + reach * share);
                return (at, at, pitch);
            },
            launcher
        );
        var tube = new Model()
            .Cylinder(0.9f, 1.6f, Palette.Slate, sides: 14)
            .Cylinder(1.05f, 0.2f, Palette.Gold, (0, 1.5f, 0), sides: 14)
            .ToTemplate("Tube")
            .Tagged(AllTarget.JiGuan)
            .With(launcher)
            .WithTriggerBox((2, 2, 1.2f), (0, 1, 0))
            .At(x, -0.3f, z);
        return new Template("Launcher").WithChildren(
            tube,
            route.WithChildren(Effects.Smoke("Smoke", Palette.Steel, 0.8f).At(x, 1.2f, z))
        );
    }

    /// <summary>A glide rail: a ramp that the warrior runs onto and slides along, up and over, to land further on.</summary>
    public static Template Rail(float z, float reach, float height)
    {
        var glide = new JiGuan { thisJiGuan = JiGuans.HuaXing };
        var points = Routes(
            "Points",
            8,
            fromStart: true,
            share =>
            {
                float y = Arc(height, share) + 0.3f;
                float side = 1.5f - share * 0.5f;
                return (new(-side, y, z + 0.5f + reach * share), new(side, y, z + 0.5f + reach * share), 0);
            },
            glide
        );
        var rail = new Model()
            .Box((Width - 1, 0.4f, 1), Palette.Wood, (0, 0.2f, 0), bevel: 0.05f)
            .Rod((-1.5f, 0.4f, 0.5f), (-1.5f, height + 0.3f, reach / 2), 0.08f, Palette.Steel)
            .Rod((1.5f, 0.4f, 0.5f), (1.5f, height + 0.3f, reach / 2), 0.08f, Palette.Steel)
            .ToTemplate("GlideRail")
            .Tagged(AllTarget.JiGuan)
            .With(glide)
            .WithSolidBox((Width - 1, 0.6f, 0.6f), (0, 0.3f, 0))
            .At(0, -0.3f, z);
        return new Template("Rail").WithChildren(rail, points);
    }

    public static Template Spikes(float x, float z) =>
        Trap(
            "Spikes",
            XianJings.jianCi,
            new Model().Box((TrapWidth, 0.1f, 1.4f), Palette.Stone).Add(SpikeRow(), (0, 0.05f, 0)),
            x,
            z
        );

    public static Template Flames(float x, float z)
    {
        var trap = Trap(
            "FlameThrower",
            XianJings.pengHuoQi,
            new Model()
                .Box((TrapWidth, 0.15f, 1.2f), Palette.Ink.Lighter(0.2f))
                .Cylinder(0.2f, 0.3f, Palette.Slate, (-0.8f, 0.1f, 0))
                .Cylinder(0.2f, 0.3f, Palette.Slate, (0.8f, 0.1f, 0)),
            x,
            z
        );
        var left = Effects.Fire("Fire1", 1.2f).At(-0.8f, 0.3f, 0);
        var right = Effects.Fire("Fire2", 1.2f).At(0.8f, 0.3f, 0);
        var burner = trap.RequireComponent<XianJing>();
        (burner.huo1, burner.huo2) = (
            left.RequireComponent<ParticleEmitter>(),
            right.RequireComponent<ParticleEmitter>()
        );
        return trap.WithChildren(left, right);
    }

    /// <summary>A hammer that swings across the road from a frame above it.</summary>
    public static Template Hammer(float z, float swing = 60)
    {
        var head = new Model()
            .Rod((0, 0, 0), (0, -3.6f, 0), 0.1f, Palette.Bark)
            .Cylinder(0.55f, 1.4f, Palette.Slate, (0, -4.1f, -0.7f), (90, 0, 0))
            .ToTemplate("Hammer");
        var arm = new Template(PlayerMove.BackHammer)
            .With(new XianJing { thisXianJing = XianJings.baiChui })
            .WithTriggerBox((1.2f, 1.3f, 1.4f), (0, -4.1f, 0))
            .At(0, 5, z)
            .Turned(0, 0, swing)
            .WithChildren(head, new Template("Top"), new Template("Tip").At(0, -4.1f, 0));
        arm.Name = "Hammer";
        var frame = new Model()
            .Box((0.3f, 5.4f, 0.3f), Palette.Wood, (-4.8f, 2.7f, 0))
            .Box((0.3f, 5.4f, 0.3f), Palette.Wood, (4.8f, 2.7f, 0))
            .Box((9.9f, 0.3f, 0.3f), Palette.Wood, (0, 5.3f, 0))
            .ToTemplate("Frame")
            .At(0, 0, z);
        return new Template("HammerTrap").WithChildren(frame, arm);
    }

    public static Template Axe(float x, float z)
    {
        var trail = Effects.Trail("Trail", Palette.Gold, 1.4f).Inactive();
        var model = new Model()
            .Rod((0, -0.5f, 0), (0, 0.5f, 0), 0.06f, Palette.Bark)
            .Box((0.5f, 0.35f, 0.06f), Palette.Steel, (0.22f, 0.38f, 0), bevel: 0.02f)
            .ToTemplate("Look");
        var glow = Effects.Sparkle("Glow", Palette.Gold, 0.8f, loops: true);
        return new Template("Axe")
            .With(
                new Item
                {
                    item = Items.feiFu,
                    trail = trail,
                    fx_FeiFuAttack = Effects.Burst("AxeHit", Palette.Gold, 1.4f).Ending(),
                }
            )
            .With(new Body { IsKinematic = true })
            .WithTriggerBox((1.6f, 1.6f, 1.6f))
            .At(x, 1, z)
            .WithChildren(glow, model.Scaled(0.9f), trail);
    }

    public static Template Sword(float x, float z)
    {
        var model = new Model()
            .Box((0.16f, 1.8f, 0.05f), Palette.Sky.Lighter(0.3f), (0, 1.1f, 0), bevel: 0.02f)
            .Box((0.6f, 0.1f, 0.1f), Palette.Gold, (0, 0.2f, 0))
            .Rod((0, -0.2f, 0), (0, 0.2f, 0), 0.06f, Palette.Bark)
            .ToTemplate("Look")
            .Twirling(seconds: 2, bob: 0.15f);
        return new Template("Sword")
            .With(new Item { item = Items.daJian })
            .WithTriggerBox((1.6f, 2, 1.6f), (0, 1, 0))
            .At(x, 0.3f, z)
            .WithChildren(model, Effects.Sparkle("Glow", Palette.Sky, 1, loops: true).At(0, 1, 0));
    }

    public static Template Finish(float z) =>
        new Template("EndTrigger").With(new EndTrigger()).WithTriggerBox((Width, 3, 1), (0, 1.5f, 0)).At(0, 0, z);

    /// <summary>The height of an arc so high in its middle, at a share of the way along it.</summary>
    private static float Arc(float height, float share) => 4 * height * share * (1 - share);

    /// <summary>The waypoints of a contraption's left and right routes, under one holder, each placed by its share of the way.</summary>
    private static Template Routes(
        string name,
        int points,
        bool fromStart,
        Func<float, (Vector3 Left, Vector3 Right, float Pitch)> place,
        JiGuan mechanism
    )
    {
        var holder = new Template(name);
        for (int i = fromStart ? 0 : 1; i <= points; i++)
        {
            var (left, right, pitch) = place(i / (float)points);
            var leftPoint = new Template($"L{i}").At(left).Turned(pitch, 0, 0);
            var rightPoint = new Template($"R{i}").At(right).Turned(pitch, 0, 0);
            holder.WithChildren(leftPoint, rightPoint);
            mechanism.pathTraLeft.Add(leftPoint.Transform);
            mechanism.pathTraRight.Add(rightPoint.Transform);
        }
        return holder;
    }

    private static Template Trap(string name, XianJings kind, Model model, float x, float z) =>
        model
            .ToTemplate(name)
            .Tagged(AllTarget.XianJing)
            .With(new XianJing { thisXianJing = kind })
            .WithTriggerBox((TrapWidth - 0.4f, 1.2f, 1), (0, 0.6f, 0))
            .At(x, 0, z);

    private static Model SpikeRow()
    {
        var spikes = new Model();
        for (int row = 0; row < 3; row++)
        for (int column = 0; column < 5; column++)
            spikes.Cone(0.12f, 0.45f, Palette.Steel, (-1 + column * 0.5f, 0, -0.45f + row * 0.45f));
        return spikes;
    }

    private static Template Kerb(float x, float length) =>
        new Model()
            .Box((0.3f, 0.3f, length), Palette.White, (0, Depth / 2 + 0.15f, 0))
            .ToTemplate("Kerb")
            .At(x, 0, 0)
            .Shadowless();
}
