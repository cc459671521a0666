using Krin.Engine.Navigation;

namespace ZazeZizOzido;

/// <summary>
/// A sheep or a wolf on its object "NavAgent": its agent stands still while stakes are planted and runs at the run's
/// start. The probe, an agent on the sibling "DetectAgent", follows it while planting; where the mesh has pushed the
/// probe away, the character is hemmed in.
/// </summary>
public abstract partial class Character : Component, ISheepMatchPart
{
    /// <summary>How far the probe may have been pushed before a character counts as hemmed in.</summary>
    protected const float LockedDistance = 0.2f;

    /// <summary>Below this speed the facing stays as it was.</summary>
    private const float TurningSpeed = 0.7f;
    private const float LeftwardX = -0.001f;
    private const float ProbeDelay = 0.04f;

    /// <summary>Set in the level: at the run's start it first rides the nearest free raft.</summary>
    public bool goRaftFirst;

    /// <summary>Set in the level: after landing it looks for a second raft.</summary>
    public bool goRaftTwice;

    public bool isOnRaft;

    /// <summary>Aboard a raft, from boarding until it has stepped off: it stands still because the raft carries it.</summary>
    public bool IsAboard { get; private set; }
    public int NavID = 1;
    public CharacterType cType;
    public Transform? Target;

    public NavAgent? Agent { get; private set; }
    public NavAgent? DetectAgent { get; private set; }
    public Vector3 DetectAgentPos { get; protected set; }
    public Body? RbCharacter { get; private set; }
    public BoxCollider? SelfCollider { get; private set; }

    /// <summary>The figure on the child "Sprite": what shows, turned to face where it runs.</summary>
    public Transform? SelfSpriteRenderer { get; private set; }
    public Animator? SelfAnimator { get; private set; }

    public Action? RunToTarget;
    public Action? DetectReachTarget;

    private SoundSource? _audioFalling;

    /// <summary>Whether the probe stands where it stood when the level began, give or take a little.</summary>
    protected bool IsProbeInPlace =>
        DetectAgent is { } probe && Vector3.Distance(probe.Transform.LocalPosition, DetectAgentPos) < LockedDistance;

    /// <summary>The match that the character plays in, handed it when its level was made.</summary>
    protected SheepMatch? Match { get; private set; }

    public void Join(SheepMatch match) => Match = match;

    /// <summary>The counts and flags of the match the character plays in.</summary>
    protected MatchState State => Match?.State ?? new();

    public void InitComponents()
    {
        Agent = GetComponent<NavAgent>();
        RbCharacter = GetComponent<Body>();
        SelfCollider = GetComponent<BoxCollider>();
        SelfSpriteRenderer = SceneLookup.FindChild(Transform, NameModel.CharacterSprite);
        SelfAnimator = SelfSpriteRenderer?.Owner.GetComponent<Animator>();
        _audioFalling = ChildSound(NameModel.AudioFalling);
        PlayAnimeIdle();
        AgentActive(false);
    }

    public void InitRigidbodyParams()
    {
        if (RbCharacter is not { } body)
            return;
        (body.UseGravity, body.IsKinematic, body.Freeze) = (false, true, Freeze.All);
    }

    public virtual void InitColliderParams() { }

    public void PreAgentSet()
    {
        AgentActive(false);
        DetectAgent = Transform.Parent is { } parent
            ? SceneLookup.FindChild(parent, NameModel.DetectAgent)?.Owner.GetComponent<NavAgent>()
            : null;
        if (DetectAgent is not { } probe)
            return;
        probe.Enabled = false;
        DetectAgentPos = probe.Transform.LocalPosition;
        StartRoutine(Routine.After(ProbeDelay, () => probe.Enabled = true));
    }

    /// <summary>The run step, every frame while set: heads for the target, and faces the way it goes.</summary>
    public void AgentToTarget()
    {
        if (Agent is not { Enabled: true } agent)
            return;
        if (Target is { IsAlive: true } target)
            agent.SetDestination(target.Position);
        if (agent.Velocity.Length() > TurningSpeed)
            Face(agent.Velocity.X < LeftwardX);
    }

    public void AgentActive(bool active) => Agent?.Enabled = active;

    public void PlayAnimeIdle() => Play(NameModel.AnimeIdle);

    public void PlayAnimeRun() => Play(NameModel.AnimeRun);

    public void PlayAnimeWin() => Play(NameModel.AnimeWin);

    public void PlayAnimeFail() => Play(NameModel.AnimeFail);

    /// <summary>Snaps to the stake grid, as planting does. Play never calls it.</summary>
    public void FixPosition()
    {
        var position = Transform.Position;
        Transform.Position = new(
            PlayerControl.Snap(position.X, PreDataModel.GapX),
            position.Y,
            PlayerControl.Snap(position.Z, PreDataModel.GapZ)
        );
    }

    protected virtual void SetSpecificParams() { }

    protected virtual void SpecificEventRegister() { }

    protected virtual void SpecificEventUnregister() { }

    /// <summary>The set-up that sheep and wolves share, as they are made.</summary>
    protected void SetUp()
    {
        InitComponents();
        InitRigidbodyParams();
        InitColliderParams();
        PreAgentSet();
        SetSpecificParams();
    }

    protected override void OnFirstFrame() => SpecificEventRegister();

    protected override void OnDestroy() => SpecificEventUnregister();

    protected override void OnFrame()
    {
        RunToTarget?.Invoke();
        DetectReachTarget?.Invoke();
        if (!State.GameRun && DetectAgent is { } probe)
            probe.Transform.LocalPosition = Transform.LocalPosition;
    }

    protected SoundSource? ChildSound(string name) =>
        SceneLookup.FindChild(Transform, name)?.Owner.GetComponent<SoundSource>();

    protected void PlaySound(SoundSource? source)
    {
        if (Match is { } match)
            new OneChannelPlayer(match.Context.JoinEffects(source)).Play();
    }

    /// <summary>Turns the figure to the left or to the right of the board.</summary>
    private void Face(bool left)
    {
        if (SelfSpriteRenderer is { } figure)
            figure.LocalRotation = Quaternion.Euler(0, left ? -90 : 90, 0);
    }

    private void Play(string state) => SelfAnimator?.Play(state);
}
