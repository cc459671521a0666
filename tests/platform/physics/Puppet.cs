using Krin.Engine.Motion;
using Krin.Engine.Rendering;

namespace Krin.Engine.Physics.Tests;

/// <summary>
/// A standing figure of six parts, each jointed where its bone starts, whose animator sways its trunk from side to side and waves its right arm; with
/// a rag doll, the rag doll sits on an object of its own below the figure, as the figure's own body would carry it,
/// flat if asked.
/// Given a look, each part shows as a box of its size.
/// </summary>
public sealed class Puppet
{
    public const float TrunkHeight = 1.2f;

    public static readonly string[] Parts =
    [
        "Trunk",
        "Trunk/Head",
        "Trunk/ArmL",
        "Trunk/ArmR",
        "Trunk/LegL",
        "Trunk/LegR",
    ];

    private readonly Material? look;

    public Puppet(bool withRagdoll, Material? look = null, bool flat = false)
    {
        this.look = look;
        var root = new SceneObject("Figure");
        Root = root.Transform;
        var trunk = Part(Root, "Trunk", (0, TrunkHeight), (0.3f, 0.4f, 0.2f), default);
        Part(trunk, "Head", (0, 0.2f), (0.3f, 0.3f, 0.3f), (0, 0.15f));
        Part(trunk, "ArmL", (-0.22f, 0.18f), (0.1f, 0.35f, 0.1f), (0, -0.16f));
        Part(trunk, "ArmR", (0.22f, 0.18f), (0.1f, 0.35f, 0.1f), (0, -0.16f));
        Part(trunk, "LegL", (-0.08f, -0.2f), (0.12f, 0.4f, 0.12f), (0, -0.2f));
        Part(trunk, "LegR", (0.08f, -0.2f), (0.12f, 0.4f, 0.12f), (0, -0.2f));
        root.AddComponent(new Animator { Controller = Swaying() });
        if (!withRagdoll)
            return;
        var puppet = new SceneObject("Puppet", Root);
        Ragdoll = puppet.AddComponent(new ActiveRagdoll { Figure = Root, Flat = flat });
    }

    public Transform Root { get; }

    public ActiveRagdoll? Ragdoll { get; }

    public Transform Part(string path) => Root.Require(path);

    private Transform Part(
        Transform parent,
        string name,
        (float X, float Y) at,
        (float X, float Y, float Z) size,
        (float X, float Y) center
    )
    {
        var part = new SceneObject(name, parent);
        part.Transform.LocalPosition = new Vector3(at.X, at.Y, 0);
        part.AddComponent(new RagdollPart { Size = new(size.X, size.Y, size.Z), Center = new(center.X, center.Y, 0) });
        if (look is not null)
        {
            var box = Primitives.Create(Primitives.Cube, look);
            box.Transform.SetParent(part.Transform, keepWorldPose: false);
            (box.Transform.LocalPosition, box.Transform.LocalScale) = (
                new Vector3(center.X, center.Y, 0),
                new Vector3(size.X, size.Y, size.Z)
            );
        }
        return part.Transform;
    }

    private static AnimationController Swaying()
    {
        var clip = new AnimationClip("Sway")
        {
            Loops = true,
            Channels =
            {
                Channel.Position(
                    "Trunk",
                    (0, -0.1f, TrunkHeight, 0),
                    (1, 0.1f, TrunkHeight, 0),
                    (2, -0.1f, TrunkHeight, 0)
                ),
                Channel.Rotation("Trunk/ArmR", (0, 0, 0, 0), (1, 0, 0, 50), (2, 0, 0, 0)),
            },
        };
        return new AnimationController("Swaying") { States = { new(clip) } };
    }
}
