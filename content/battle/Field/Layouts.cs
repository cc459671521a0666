/*
 * Assembles a complete battle layout as one tree of templates. Build makes the HUD canvas first,
 * because each actor node is given its bar from there, then the nodes, then the managers that list
 * them, and last the hub that refers to those managers. Node and SummonNode both take their place,
 * facing and order from Slots, so a position number means the same slot in the HUDs, the actors
 * and the summons. The objects are wired by reference: a component named in the hub must be the
 * very instance that sits in the tree.
 */
using Krin.Battle;
using Krin.Engine.Audio;

namespace Krin.Content.Battle;

/// <summary>The battle layouts: the hub, the camera and light, the actor and summon nodes, and the battle's canvases.</summary>
public static class Layouts
{
    /// <summary>
    /// Used for both the camera's place and its tilt in BattleCamera; the two must agree or the
    /// view slides off the field.
    /// </summary>
    public const float CameraPitch = 46;
    /// <summary>
    /// The projection is orthographic, so this does not change how large the fighters look; it only
    /// has to keep the field between the clip planes.
    /// </summary>
    public const float CameraDistance = 30;
    /// <summary>
    /// Must match the numbering in Slots, and Huds.Canvas has to supply at least this many HUDs,
    /// since Build indexes them by position.
    /// </summary>
    private const int Positions = 12;
    private const float FrameWidth = 1.6f;
    private const float FrameHeight = 2.4f;

    /// <summary>
    /// The boss flag only reaches the HUD canvas. With frontOnly all twelve nodes are still built;
    /// only the map changes, to 0, 1, 2, -1, -1, -1, 6, 7, 8, -1, -1, -1.
    /// </summary>
    public static Template Build(string name, string descriptor, bool isBoss = false, bool frontOnly = false)
    {
        var hud = Huds.Canvas(isBoss, out var huds, out var hudManager);
        // ToArray is needed here: the nodes are walked several times below, and a lazy query would
        // create new templates on each walk, so the manager would list nodes that are not in the
        // tree.
        var nodes = Enumerable.Range(0, Positions).Select(position => Node(position, huds[position])).ToArray();
        var summons = Enumerable.Range(0, Positions).Select(SummonNode).ToArray();
        var actors = new Template("Actors")
            .With(new BattleLayoutDescriptor { descriptor = descriptor, nodeMap = NodeMap(frontOnly) })
            .WithChildren([.. nodes, new Template(CameraRigController.CenterName)]);
        // The centre is an empty child found by the rig's own constant, so it must already be
        // among the actors' children when it is looked up here.
        var actorManager = new BattleActorManager
        {
            nodeList = [.. nodes.Select(node => node.GetComponent<BattleActorNode>())],
            center = actors.Child(CameraRigController.CenterName).Transform,
        };
        // Manager and nodes refer to each other, so the back reference can only be set once both
        // exist.
        actors.With(actorManager);
        foreach (var node in nodes)
            node.GetComponent<BattleActorNode>()!.manager = actorManager;

        var weapons = new Template("Weapons").WithChildren(summons);
        // Summon nodes reuse the actor node component but get no HUD, frame or manager.
        var weaponManager = new BattleWeaponManager
        {
            nodeList = [.. summons.Select(node => node.GetComponent<BattleActorNode>())],
        };
        weapons.With(weaponManager);

        var camera = BattleCamera();
        var floatTexts = FloatTexts.Canvas(out var textManager);
        var bubbles = Bubbles.Canvas(out var bubbleManager);
        var fx = new Template("Fx").With(new BattleFxManager());
        var skills = SkillScenes.Canvas(out _);
        var skillNames = SkillNames.Canvas(out var outsideNew);
        var jumpout = new Template("Jumpout").With(new BattleJumpoutManager());
        var input = new Template("Input").With(new BattleInput());
        var snapshots = Snapshots();
        var root = new Template("BackGroundRoot");

        // The one place where the battle's parts are gathered. Components created inside a helper
        // are fetched from its template or handed back through an out parameter, never built a
        // second time.
        var hub = new BattleComponentHub
        {
            battleCamera = camera.GetComponent<Camera>(),
            BackGroundRoot = root.Transform,
            input = input.GetComponent<BattleInput>(),
            actorManager = actorManager,
            textManager = textManager,
            hudManager = hudManager,
            bubbleManager = bubbleManager,
            jumpoutManager = jumpout.GetComponent<BattleJumpoutManager>(),
            fxManager = fx.GetComponent<BattleFxManager>(),
            weaponManager = weaponManager,
            outsideManager = skills.GetComponent<BattleOutsideSkillManager>(),
            outsideManagerNew = outsideNew,
            layerScale = [1, 1, 1.04f, 1.08f],
        };
        return new Template(name)
            .With(hub, new Animator())
            .WithChildren(
                camera,
                Stage.Sun(pitch: 50, yaw: 30),
                root,
                actors,
                weapons,
                hud,
                floatTexts,
                bubbles,
                fx,
                skills,
                skillNames,
                jumpout,
                input,
                snapshots,
                SkillScenes.Holder()
            );
    }

    // The camera photographs one node at a time, alone on the snapshot layer, so it waits to be asked.
    private static Template Snapshots()
    {
        // Starts disabled and sees only the snapshot layer; the clear background leaves the
        // picture transparent around the node.
        var camera = new Template("SnapshotCamera").With(
            new Camera
            {
                Enabled = false,
                Orthographic = true,
                ClearMode = ClearMode.Color,
                BackgroundColor = Color.Clear,
                CullingMask = LayerMask.Of(NodeSnapshotManager.SnapshotLayerNumber),
            }
        );
        var manager = new NodeSnapshotManager
        {
            snapshotCamera = camera.GetComponent<Camera>(),
            displayMaterail = new Material(Shader.Unlit) { Name = "SnapshotDisplay" },
        };
        return new Template("Snapshots").With(manager).WithChildren(camera);
    }

    // The slot's upright frame: unseen in play, it bounds what a snapshot of the node shows.
    private static Template Frame() =>
        new Template("Frame")
            .With(new MeshRenderer(Primitives.Quad, Model.Matte) { Enabled = false })
            .At(0, FrameHeight / 2, 0)
            .Scaled(FrameWidth, FrameHeight, 1);

    /// <summary>A layout of front rows only has no node for the back rows.</summary>
    private static int[] NodeMap(bool frontOnly) =>
        [.. Enumerable.Range(0, Positions).Select(position => frontOnly && position % 6 >= 3 ? -1 : position)];

    /// <summary>
    /// Looks down on the field from the player's side, the side with negative z.
    /// </summary>
    private static Template BattleCamera()
    {
        var camera = new Camera
        {
            Orthographic = true,
            OrthographicSize = 6.4f,
            FarClip = 80,
            ClearMode = ClearMode.Color,
            BackgroundColor = Palette.Sky,
        };
        // Backs away from a point just above the field's middle, against the view direction. Pitch
        // 46 and distance 30 give about 21.6 up and 20.8 back, so with the offset the camera
        // stands near (0, 22.1, -20.6).
        var pose = Quaternion.Euler(CameraPitch, 0, 0);
        return new Template("BattleCamera")
            .Tagged(Camera.MainTag)
            .With(camera)
            .At(pose * Vector3.Back * CameraDistance + new Vector3(0, 0.55f, 0.2f))
            .Turned(CameraPitch, 0, 0);
    }

    /// <summary>
    /// Position % 3 == 2 is the right-hand column (2, 5, 8, 11), whose bubbles open to the left;
    /// the others open to the right. The forward vector points to the other side, as Slots.Yaw
    /// does.
    /// </summary>
    private static Template Node(int position, BattleHud hud)
    {
        var node = new BattleActorNode
        {
            Position = position,
            order = Slots.Order(position),
            Hud = hud,
            bubbleStyle = position % 3 == 2 ? BubbleStyle.TopLeft : BubbleStyle.TopRight,
            torward = position >= 6 ? -Vector3.UnitZ : Vector3.UnitZ,
        };
        var frame = Frame();
        node.Frame = frame;
        return new Template($"Node{position}")
            .With(node, new Director(), new SoundSource())
            .WithChildren(frame)
            .At(Slots.Of(position))
            .Turned(0, Slots.Yaw(position), 0);
    }

    /// <summary>
    /// Stands beside its owner's slot and 0.6 nearer the enemy. The right-hand column shifts
    /// inward: slot 2 at (2.3, -1.9) puts its summon at (1.4, -1.3), while slot 0 at (-2.3, -1.9)
    /// gives (-1.4, -1.3).
    /// </summary>
    private static Template SummonNode(int position) =>
        new Template($"Summon{position}")
            .With(
                new BattleActorNode { Position = position, order = Slots.Order(position) },
                new Director(),
                new SoundSource()
            )
            .At(Slots.Of(position) + new Vector3(position % 3 == 2 ? -0.9f : 0.9f, 0, position >= 6 ? -0.6f : 0.6f))
            .Turned(0, Slots.Yaw(position), 0)
            .Scaled(0.8f);
}
