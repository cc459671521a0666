using Krin.Engine.Physics;

namespace Krin.Content;

/// <summary>
/// Jointed figures about one unit tall or long, standing on the origin and facing forward. Each has an
/// <see cref="Animator"/> with its <see cref="Gait"/>'s standard controller, which a game may replace.
/// </summary>
public static class Figure
{
    public const string Rig = "Rig";
    public const string Body = "Rig/Body";
    public const string Head = "Rig/Body/Head";
    public const string Tail = "Rig/Body/Tail";
    public const string LeftArm = "Rig/Body/ArmL";
    public const string RightArm = "Rig/Body/ArmR";
    public const string LeftHand = "Rig/Body/ArmL/Hand";
    public const string RightHand = "Rig/Body/ArmR/Hand";
    public const string LeftLeg = "Rig/LegL";
    public const string RightLeg = "Rig/LegR";
    public const string LeftForeleg = "Rig/ForelegL";
    public const string RightForeleg = "Rig/ForelegR";
    public const string FrontAxle = "Rig/AxleF";
    public const string RearAxle = "Rig/AxleR";

    // Figures that look alike share their meshes, and are then drawn together.
    private static readonly Dictionary<object, Template> Made = [];

    public static Template Person(string name, Color shirt) => Person(name, new PersonLook(shirt));

    public static Template Person(string name, PersonLook look) => Copy(name, look, () => BuildPerson(look));

    public static Template Animal(string name, Color fur, Species species = Species.Wolf) =>
        Copy(name, (species, fur), () => BuildAnimal(species, fur));

    public static Template Vehicle(string name, Color paint, VehicleKind kind = VehicleKind.Car) =>
        Copy(name, (kind, paint), () => BuildVehicle(kind, paint));

    /// <summary>A hopping blob with eyes.</summary>
    public static Template Slime(string name, Color color) =>
        Copy(name, color, () => Assemble(Gait.Blob, SlimeBody(color).ToTemplate("Body")));

    /// <summary>Gives the figure a controller of the game's own.</summary>
    public static Template Playing(this Template figure, AnimationController controller)
    {
        figure.RequireComponent<Animator>().Controller = controller;
        return figure;
    }

    /// <summary>
    /// Readies a person to go limp: its trunk, head, arms and legs become boxes of their size, hung where they meet,
    /// when the figure's <see cref="Ragdoll"/> is told to. The figure's animator must then be switched off.
    /// </summary>
    public static Template WithRagdoll(this Template person)
    {
        person.GetOrAddComponent<Ragdoll>();
        return person.WithRagdollParts();
    }

    /// <summary>
    /// Gives a person's trunk, head, arms and legs the sizes of their boxes, for an <see cref="ActiveRagdoll"/> that
    /// stands for the figure, without the <see cref="Ragdoll"/> that would loosen the parts themselves.
    /// </summary>
    public static Template WithRagdollParts(this Template person)
    {
        Limp(person.Child(Body), (0.3f, 0.33f, 0.22f), (0, 0.16f, 0), default, mass: 3);
        Limp(person.Child(Head), (0.4f, 0.38f, 0.38f), default, (0, -0.16f, 0), mass: 1);
        foreach (var arm in (string[])[LeftArm, RightArm])
            Limp(person.Child(arm), (0.1f, 0.27f, 0.1f), (0, -0.12f, 0), default, mass: 0.4f);
        foreach (var leg in (string[])[LeftLeg, RightLeg])
            Limp(person.Child(leg), (0.12f, 0.29f, 0.16f), (0, -0.14f, 0.01f), default, mass: 0.8f);
        return person;
    }

    private static void Limp(Template part, Xyz size, Xyz center, Xyz joint, float mass) =>
        part.With(
            new RagdollPart
            {
                Size = size.Value,
                Center = center.Value,
                Joint = joint.Value,
                Mass = mass,
            }
        );

    /// <summary>Joins the parts into one <see cref="SkinnedMeshRenderer"/> on a child "Skin", for rules that tint or swap a figure's one material.</summary>
    public static Template Skinned(this Template figure, Material? material = null)
    {
        var parts = figure.Child(Rig).GetComponentsInChildren<MeshRenderer>();
        var poses = parts.Select(part => part.Transform.LocalToWorld * figure.Transform.WorldToLocal).ToArray();
        var builder = new MeshBuilder();
        foreach (var (part, pose) in parts.Zip(poses))
            builder.Append(part.Mesh!, pose, Color.White);

        var mesh = builder.ToMesh(figure.Name);
        mesh.BindPoses = [.. poses.Select(pose => pose.Inverse)];
        mesh.BoneWeights =
        [
            .. parts.SelectMany((part, bone) => Enumerable.Repeat(BoneWeight.Rigid(bone), part.Mesh!.VertexCount)),
        ];
        var skin = new SkinnedMeshRenderer
        {
            Mesh = mesh,
            SharedMaterial = material ?? Model.Matte,
            Bones = [.. parts.Select(part => part.Transform)],
        };
        Array.ForEach(parts, part => part.DestroyNow());
        return figure.WithChildren(new Template("Skin").With(skin));
    }

    private static Template Copy(string name, object look, Func<Template> build) =>
        (Made.TryGetValue(look, out var made) ? made : Made[look] = build()).Copy(name);

    private static Template Assemble(Gait gait, params Template[] parts) =>
        new Template("Figure")
            .With(new Animator { Controller = gait.StandardController })
            .WithChildren(new Template(Rig).WithChildren(parts));

    private static Template BuildPerson(PersonLook look)
    {
        const float HipHeight = 0.285f;
        var (arm, leg) = (PersonParts.Arm(look), PersonParts.Leg(look));
        var body = PersonParts
            .Torso(look)
            .ToTemplate("Body")
            .At(0, HipHeight)
            .WithChildren(
                PersonParts.Head(look).ToTemplate("Head").At(0, 0.31f),
                Arm("ArmL", -1, look.LeftHand),
                Arm("ArmR", 1, look.RightHand)
            );
        return Assemble(
            Gait.Person,
            body,
            leg.ToTemplate("LegL").At(-0.075f * look.Bulk, HipHeight),
            leg.ToTemplate("LegR").At(0.075f * look.Bulk, HipHeight)
        );

        Template Arm(string name, int side, Gear gear)
        {
            var hand = gear == Gear.None ? new Template("Hand") : PersonParts.Held(gear, look.Trim).ToTemplate("Hand");
            return arm.ToTemplate(name)
                .At(side * 0.18f * look.Bulk, 0.27f)
                .Turned(0, 0, side * 12)
                .WithChildren(hand.At(0, -0.2f));
        }
    }

    private static Template BuildAnimal(Species species, Color fur)
    {
        const float HipHeight = 0.23f;
        var leg = AnimalParts.Leg(species, fur);
        var body = AnimalParts
            .Body(species, fur)
            .ToTemplate("Body")
            .At(0, 0.34f)
            .WithChildren(
                AnimalParts.Head(species, fur).ToTemplate("Head").At(0, 0.12f, 0.24f),
                AnimalParts.Tail(species, fur).ToTemplate("Tail").At(0, 0.07f, -0.29f)
            );
        return Assemble(
            Gait.Animal,
            body,
            Leg("ForelegL", -1, 1),
            Leg("ForelegR", 1, 1),
            Leg("LegL", -1, -1),
            Leg("LegR", 1, -1)
        );

        Template Leg(string name, int side, int end) => leg.ToTemplate(name).At(side * 0.115f, HipHeight, end * 0.18f);
    }

    private static Template BuildVehicle(VehicleKind kind, Color paint)
    {
        var axle = new Model().Pair(side => side.Add(VehicleParts.Wheel, (0.235f, 0, 0)));
        return Assemble(
            Gait.Vehicle,
            VehicleParts.Body(kind, paint).ToTemplate("Body"),
            axle.ToTemplate("AxleF").At(0, VehicleParts.WheelRadius, 0.3f),
            axle.ToTemplate("AxleR").At(0, VehicleParts.WheelRadius, -0.3f)
        );
    }

    private static Model SlimeBody(Color color) =>
        new Model()
            .Add(
                Shapes.Lathe(
                    [new(0, 0), new(0.3f, 0), new(0.38f, 0.06f), .. Shapes.Arc(new(0, 0.2f), 0.41f, 0, 90, 5)],
                    sides: 16
                ),
                color
            )
            .Pair(side =>
                side.Ball((0.16f, 0.18f, 0.1f), Palette.White, (0.13f, 0.34f, 0.34f), (-15, 18, 0))
                    .Ball((0.08f, 0.1f, 0.05f), Palette.Ink, (0.13f, 0.34f, 0.385f))
            )
            .Ball((0.12f, 0.05f, 0.04f), color.Darker(0.7f), (0, 0.2f, 0.4f));
}
