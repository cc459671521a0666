using Krin.Engine.Navigation;

namespace ZazeZizOzido;

/// <summary>Runs to its nearest haystack at the run's start, and says when it is there or cannot get there.</summary>
public sealed class Sheep : Character, ITriggerEnter
{
    /// <summary>Why a level is lost, as the result panel says it.</summary>
    public const string StrandedText = "A sheep was left stranded by its raft.";
    public const string TrappedText = "A sheep fell into a trap.";

    private const float StillSpeed = 0.1f;

    public bool _hasHaystack = true;
    public float _minDisBetweenHaystack = 0.3f;
    public float _counterCantReachHaystack = 2.5f;
    public float _counterToLose;

    private SoundSource? _audioSheepFail;
    private SoundSource? _audioSheepWin;

    public void BeginRunToHaystack()
    {
        _counterToLose = 0;
        if (!IsProbeInPlace)
        {
            Log.Info("Sheep is locked");
            new SheepCantReachCommand(Match).Execute();
            return;
        }
        AgentActive(true);
        DetectAgent?.Enabled = false;
        DetectReachTarget = DetectReachHaystack;
        if (goRaftFirst && DetectRaftAround())
            return;
        RunToTarget = AgentToTarget;
        PlayAnimeRun();
    }

    /// <summary>Every frame of the run: at the haystack it is safe; stood still away from it too long, it is stuck.</summary>
    public void DetectReachHaystack()
    {
        if (Target is null || Agent is not { } agent)
            return;
        float distance = CalculateTool.Distance2D(Target.Position, agent.NextPosition);
        // One that stands on its way to a raft is stuck as any other: only the ride itself is a wait.
        if (agent.Velocity.Length() >= StillSpeed || IsAboard)
            _counterToLose = 0;
        else if (distance >= _minDisBetweenHaystack)
            _counterToLose += Time.Delta;
        if (_counterToLose > _counterCantReachHaystack)
            new SheepCantReachCommand(Match).Execute();
        if (distance < _minDisBetweenHaystack)
        {
            TeachSheepToStack.Trigger();
            PlayAnimeIdle();
            new SheepReachCommand(Match).Execute();
            DetectReachTarget = null;
            AgentActive(false);
        }
    }

    public void StopRun()
    {
        (RunToTarget, DetectReachTarget) = (null, null);
        AgentActive(false);
    }

    /// <summary>Without a haystack a sheep is safe as soon as the run begins.</summary>
    public void BeginCountDown() => new SheepReachCommand(Match).Execute();

    public void StopCountDown() => StopRoutine("CountDown");

    public void PlayAudioSheepFail() => PlaySound(_audioSheepFail);

    public void PlayAudioSheepWin() => PlaySound(_audioSheepWin);

    public override void DropIntoTrap(Vector3 dropPos)
    {
        base.DropIntoTrap(dropPos);
        Log.Info("Sheep drop");
        PlayAudioSheepFail();
    }

    /// <summary>Where a wolf meets it, it stops.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Tag == TagModel.TagEnemy)
            AgentActive(false);
    }

    protected override void OnCreate()
    {
        FindHaystack();
        SetUp();
        _audioSheepFail = ChildSound(NameModel.AudioSheepFail);
        _audioSheepWin = ChildSound(NameModel.AudioSheepWin);
    }

    protected override void SetSpecificParams()
    {
        Agent?.Speed = PreDataModel.WolfAgentSpeed;
        Owner.Tag = TagModel.TagSheep;
        cType = CharacterType.Sheep;
        SelfCollider?.IsTrigger = false;
    }

    protected override void SpecificEventRegister()
    {
        GameWinAnimeEvent.Register(PlayAnimeWin);
        GameFailAnimeEvent.Register(PlayAnimeFail);
        SheepFailEvent.Register(PlayAudioSheepFail);
        SheepWinEvent.Register(PlayAudioSheepWin);
        if (_hasHaystack)
        {
            CharacterBeginRunEvent.Register(BeginRunToHaystack);
            CharacterStopRunEvent.Register(StopRun);
        }
        else
        {
            CharacterBeginRunEvent.Register(BeginCountDown);
            CharacterStopRunEvent.Register(StopCountDown);
        }
    }

    protected override void SpecificEventUnregister()
    {
        GameWinAnimeEvent.UnRegister(PlayAnimeWin);
        GameFailAnimeEvent.UnRegister(PlayAnimeFail);
        SheepFailEvent.UnRegister(PlayAudioSheepFail);
        SheepWinEvent.UnRegister(PlayAudioSheepWin);
        CharacterBeginRunEvent.UnRegister(BeginRunToHaystack);
        CharacterStopRunEvent.UnRegister(StopRun);
        CharacterBeginRunEvent.UnRegister(BeginCountDown);
        CharacterStopRunEvent.UnRegister(StopCountDown);
    }

    protected override void OnStranded(NavAgent probe)
    {
        new SheepDeadCommand(Match, StrandedText).Execute();
        Log.Warning(
            $"CantWalkOut, DetectAgentPos: {DetectAgentPos}, DetectAgent.localpos:{probe.Transform.LocalPosition}"
        );
    }

    /// <summary>The nearest haystack, the earlier of two as near; none where the level has none.</summary>
    private void FindHaystack()
    {
        var haystacks = SceneLookup.FindTarget(Transform, NameModel.HaystackParent);
        if (haystacks is null || haystacks.ChildCount == 0)
        {
            _hasHaystack = false;
            return;
        }
        Target = haystacks.GetChild(0);
        for (int i = 1; i < haystacks.ChildCount; i++)
        {
            var haystack = haystacks.GetChild(i);
            if (
                Vector3.Distance(haystack.Position, Transform.Position)
                < Vector3.Distance(Target.Position, Transform.Position)
            )
                Target = haystack;
        }
        Log.Info($"{Target.Name}");
    }
}
