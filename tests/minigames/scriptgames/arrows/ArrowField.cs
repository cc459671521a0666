/*
 * Builds the scene that arrow tests shoot in. The constructor makes what they all share: layers, a
 * tagged camera, the ground and an ArrowMgr instantiated from a template that holds the arrow and
 * rocket templates. A test then places its own targets with Enemy, Shield and Soldier, which
 * differ in tag and collider so that a hit can be told apart. Only enemies are recorded in a list;
 * the caller keeps the other objects it is given.
 */
using xqarrowfly;

namespace Krin.MiniGames.ScriptGames.Tests.Arrows;

/// <summary>
/// A small battlefield on real physics: the player's line at z = 0, a shield at z = -4, a row of enemy
/// characters at z = -12 on ground whose top is at y = 0.2, and an arrow manager with its pools.
/// </summary>
internal sealed class ArrowField
{
    public const float GroundTop = 0.2f;
    public const float EnemyRow = -12f;
    public const float ShieldRow = -4f;
    public const int SpentPlayerLayer = 13;
    public const int SpentEnemyLayer = 14;
    /// <summary>
    /// Split at the slashes only, so the space in the last name belongs to that name.
    /// </summary>
    public const string PelvisPath = "Main/Dummy001/Bip001/Bip001 Pelvis";

    public ArrowField()
    {
        Layers.Define("L13", SpentPlayerLayer);
        Layers.Define("L14", SpentEnemyLayer);
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Camera.Owner.Tag = Camera.MainTag;
        Camera.Transform.Position = new Vector3(0, 6, 6);
        var ground = new SceneObject("Ground").AddComponent(new BoxCollider { Size = new Vector3(60, 1, 60) });
        // The box is 1 high, so its centre lies half a unit below GroundTop. In z it runs from -40
        // to 20, under both the enemies and the soldiers.
        ground.Transform.Position = new Vector3(0, GroundTop - 0.5f, -10);
        Manager = new Template("Arrows")
            .With(
                new ArrowMgr
                {
                    arrow1 = PlayerArrow("Arrow1", 1),
                    arrow2 = PlayerArrow("Arrow2", 2),
                    arrow3 = PlayerArrow("Arrow3", 3),
                    rpgTfm = Rocket(),
                    arrowEnemy = EnemyArrowTemplate(),
                },
                new SoundMgr()
            )
            .Instantiate()
            .GetComponent<ArrowMgr>()!;
        Manager.SetCamera(Camera);
    }

    public ArrowMgr Manager { get; }
    public Camera Camera { get; }
    public List<SceneObject> Enemies { get; } = [];

    /// <summary>A character as the game's assets build it: a root, its body at child 1, and the pelvis inside.</summary>
    public SceneObject Enemy(float x, float z = EnemyRow)
    {
        // The name takes the count before this enemy is added, so the first is Enemy0.
        var root = new SceneObject($"Enemy{Enemies.Count}");
        root.Transform.Position = new Vector3(x, GroundTop, z);
        // Takes child index 0, which puts Body at index 1; creating them in another order would
        // break that layout.
        _ = new SceneObject("Shadow", root.Transform);
        var body = new SceneObject("Body", root.Transform);
        var pelvis = Chain(body.Transform, PelvisPath.Split('/'));
        pelvis.LocalPosition = new Vector3(0, 0.9f, 0);
        // The tag and collider sit on this child, not on the root, so FindRootNode carries the
        // link back to the whole character. Centred 0.9 up and 1.8 high, the box starts at the
        // feet.
        var hitBox = new SceneObject("HitBox", root.Transform) { Tag = "tag3" };
        hitBox.Transform.LocalPosition = new Vector3(0, 0.9f, 0);
        hitBox.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 1.8f, 0.8f) });
        hitBox.AddComponent(new FindRootNode { rootGameobject = root });
        Enemies.Add(root);
        return root;
    }

    /// <summary>
    /// The box spans y from 0 to 3, so its foot is sunk 0.2 into the ground and leaves no gap
    /// beneath.
    /// </summary>
    public SceneObject Shield(float x)
    {
        var shield = new SceneObject("Shield") { Tag = "tag4" };
        shield.Transform.Position = new Vector3(x, 1.5f, ShieldRow);
        shield.AddComponent(new BoxCollider { Size = new Vector3(2, 3, 0.4f) });
        return shield;
    }

    /// <summary>
    /// Unlike an enemy, a soldier is one object whose position is the middle of its box: 0.2 + 0.9
    /// = 1.1, with the feet on the ground.
    /// </summary>
    public SceneObject Soldier(float x)
    {
        var soldier = new SceneObject("Soldier") { Tag = "tag1" };
        soldier.Transform.Position = new Vector3(x, GroundTop + 0.9f, 0);
        soldier.AddComponent(new BoxCollider { Size = new Vector3(0.8f, 1.8f, 0.8f) });
        return soldier;
    }

    /// <summary>
    /// Each new object becomes the parent of the next, and the innermost is returned; with no names
    /// that is the starting transform itself.
    /// </summary>
    private static Transform Chain(Transform under, string[] names) =>
        names.Aggregate(under, (parent, name) => new SceneObject(name, parent).Transform);

    /// <summary>
    /// The body and box are locals because the same instances are both attached to the template and
    /// assigned to the script's fields. Being kinematic and without gravity, the arrow does not
    /// fall by itself.
    /// </summary>
    private static Template PlayerArrow(string name, int level)
    {
        var body = new Body { UseGravity = false, IsKinematic = true };
        var box = new BoxCollider { IsTrigger = true, Size = new Vector3(0.1f, 0.1f, 0.8f) };
        return new Template(name).With(
            body,
            box,
            new PlayerArrowNew
            {
                rigidbody = body,
                collider = box,
                level = level,
            }
        );
    }

    private static Template EnemyArrowTemplate()
    {
        var body = new Body { UseGravity = false, IsKinematic = true };
        var box = new BoxCollider { IsTrigger = true, Size = new Vector3(0.1f, 0.1f, 0.8f) };
        return new Template("EnemyArrow").With(body, box, new EnemyArrow { rigidbody = body, arrowRootBox = box });
    }

    /// <summary>
    /// The blast is an inactive child, built first so that its emitter can be handed to the script
    /// as boomEff.
    /// </summary>
    private static Template Rocket()
    {
        var body = new Body { UseGravity = false, IsKinematic = true };
        var sphere = new SphereCollider { IsTrigger = true, Radius = 0.3f };
        var blast = new Template("Blast").With(new ParticleEmitter()).Inactive();
        var template = new Template("Rocket").With(body, sphere).WithChildren(blast);
        template.With(
            new PlayerRpg
            {
                rigidbody = body,
                collider = sphere,
                isRpg = true,
                boomEff = blast.GetComponent<ParticleEmitter>(),
            }
        );
        return template;
    }
}
