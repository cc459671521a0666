using System.Collections.Frozen;

namespace RedeDudIrorevev;

/// <summary>
/// A piece of the breakable building. Registered to break, it waits for the building's next batch; broken off, it is
/// a body of its own. It follows when most of its neighbours have gone.
/// </summary>
public sealed class Debris : Component, IDemolitionPart
{
    public const int ByRope = 1;
    public const int ByGround = 2;
    public const int ByHook = 3;
    public const int ByGroup = 4;
    public const int ByDebris = 5;

    /// <summary>The child of a break effect whose renderer shows the broken material.</summary>
    public const string EffectPieceName = "Debirs";

    private const float EffectSeconds = 10;
    private const float PushScale = 100;

    private static readonly FrozenDictionary<int, string> Causes = new Dictionary<int, string>
    {
        [ByRope] = "绳子",
        [ByGround] = "地面",
        [ByHook] = HookController.HookCause,
        [ByGroup] = "自杀",
        [ByDebris] = "碎片",
    }.ToFrozenDictionary();

    private Demolition? site;

    public void Join(Demolition site) => this.site = site;

    public Builder? builder;

    [NotSaved]
    public List<Debris> nearList = [];

    public bool calculateNearList = true;

    [NotSaved]
    public Vector3 force;

    [NotSaved]
    public bool hadRegisterBreak;

    [NotSaved]
    public bool hadBreak;

    [NotSaved]
    public bool DelayBreaking;

    [NotSaved]
    public string dieType = "";

    /// <summary>Queues the piece for the building's next batch; a piece in the queue only takes the new force and cause.</summary>
    public void Break(Vector3 force, int breakType)
    {
        dieType = Causes.GetValueOrDefault(breakType, "");
        this.force = force;
        if (hadRegisterBreak)
            return;
        hadRegisterBreak = true;
        builder?.builderBroken?.RegisterWillBreakDebris(this);
    }

    /// <summary>Breaks the piece off at once, as a body of its own pushed by its force.</summary>
    public void CompleteBreak()
    {
        if (hadBreak || builder is null)
            return;
        foreach (var hanging in Owner.GetComponentsInChildren<Debris>(includeInactive: true))
            if (hanging != this)
                hanging.Transform.SetParent(builder.Transform);
        builder.builderBroken?.childrenDebris.Remove(this);
        site?.Manager?.CreatBreakEffect(ShowEffect);
        builder.NoteBroken();
        hadBreak = true;
        Transform.SetParent(builder.builderBroken?.currentLevel);
        var body = Owner.AddComponent(
            new Body
            {
                MaxDepenetrationVelocity = 2,
                Drag = 3,
                AngularDrag = 3,
                Mass = 1,
            }
        );
        body.AddForce(force * PushScale);
    }

    protected override void OnFrame()
    {
        if (hadRegisterBreak || hadBreak || DelayBreaking || nearList.Count == 0)
            return;
        var (gone, velocity) = (0, Vector3.Zero);
        foreach (var near in nearList)
        {
            if (!near.hadBreak)
                continue;
            gone++;
            velocity += near.Owner.GetComponent<Body>()?.Velocity ?? Vector3.Zero;
        }
        if (gone * 2 <= nearList.Count)
            return;
        force = velocity / gone;
        CompleteBreak();
        DelayBreaking = true;
    }

    private void ShowEffect(SceneObject effect)
    {
        effect.Transform.Position = Transform.Position;
        var material = Owner.GetComponent<MeshRenderer>()?.SharedMaterial;
        if (effect.Transform.Find(EffectPieceName)?.Owner.GetComponent<Renderer>() is { } pieces)
            pieces.SharedMaterial = material;
        effect.Destroy(EffectSeconds);
    }
}
