/*
 * Drives a wolf from the run's start to the catch. CharacterBeginRunEvent sends it towards the
 * target set through SetEnemyTarget, and CharacterStopRunEvent halts it. The catch does not depend
 * on reaching that target: touching a sheep's collider starts a timed routine, which marks the
 * sheep dead at once and fails the match only after the fight has been shown.
 */
namespace ZazeZizOzido;

/// <summary>A wolf: runs at the sheep that the match gave it and, meeting it, catches it.</summary>
public sealed class Enemy : Character, ITriggerEnter
{
    /// <summary>Why a level is lost, as the result panel says it.</summary>
    public const string CaughtText = "A wolf caught a sheep.";

    private const float FightSeconds = 1;

    public float _damageAreaSize;

    private SceneObject? _fightCloud;
    private SoundSource? _audioPunches;
    private SoundSource? _audioHowl;

    public void SetEnemyTarget(Transform? target) => Target = target;

    public void BeginRunToSheep()
    {
        // A wolf that fails this check stays put and reports nothing, whereas a sheep in the same
        // case reports that it cannot reach its haystack.
        if (!IsProbeInPlace)
        {
            Log.Info("Wolf is locked");
            return;
        }
        AgentActive(true);
        DetectAgent?.Enabled = false;
        DetectReachTarget = DetectReachSheep;
        // When a raft is detected, the method ends before RunToTarget is set, so the direct run
        // does not begin here.
        if (goRaftFirst && DetectRaftAround())
            return;
        RunToTarget = AgentToTarget;
        PlayAnimeRun();
    }

    /// <summary>A wolf has nothing to check as it runs: the catch comes by contact.</summary>
    public void DetectReachSheep() { }

    public void StopRun()
    {
        RunToTarget = null;
        AgentActive(false);
    }

    public void CatchSheep(Transform sheepSprite) => StartRoutine(CatchEffect(sheepSprite));

    public void OnTriggerEnter(Collider other)
    {
        // Needs both the tag and a sprite child, because the routine hides and later restores that
        // sprite.
        if (
            other.Owner.Tag == TagModel.TagSheep
            && SceneLookup.FindChild(other.Transform, NameModel.CharacterSprite) is { } sprite
        )
            CatchSheep(sprite);
    }

    protected override void OnCreate()
    {
        SetUp();
        SelfCollider?.IsTrigger = true;
        _fightCloud = SceneLookup.FindChild(Transform, NameModel.FightCloud)?.Owner;
        _audioPunches = ChildSound(NameModel.AudioPunches);
        _audioHowl = ChildSound(NameModel.AudioHowl);
    }

    protected override void SetSpecificParams()
    {
        Agent?.Speed = PreDataModel.WolfAgentSpeed;
        Owner.Tag = TagModel.TagEnemy;
        _damageAreaSize = Agent?.Radius ?? 0;
        cType = CharacterType.Enemy;
    }

    protected override void SpecificEventRegister()
    {
        // The outcomes are crossed: a won game is the wolf's failure. Each registration here has
        // its counterpart in SpecificEventUnregister.
        GameWinAnimeEvent.Register(PlayAnimeFail);
        GameFailAnimeEvent.Register(PlayAnimeWin);
        CharacterBeginRunEvent.Register(BeginRunToSheep);
        CharacterStopRunEvent.Register(StopRun);
    }

    protected override void SpecificEventUnregister()
    {
        GameWinAnimeEvent.UnRegister(PlayAnimeFail);
        GameFailAnimeEvent.UnRegister(PlayAnimeWin);
        CharacterBeginRunEvent.UnRegister(BeginRunToSheep);
        CharacterStopRunEvent.UnRegister(StopRun);
    }

    private IEnumerator CatchEffect(Transform sheepSprite)
    {
        // Marked dead before the wait, so another sheep reaching its haystack during the
        // one-second fight cannot win the match.
        new SheepBeCatchedCommand(Match).Execute();
        _fightCloud?.SetActive(true);
        SelfSpriteRenderer?.Owner.SetActive(false);
        Agent?.Speed = 0;
        sheepSprite.Owner.SetActive(false);
        PlaySound(_audioPunches);
        yield return Wait.Seconds(FightSeconds);
        SheepFailEvent.Trigger();
        _audioPunches?.Owner.SetActive(false);
        // Both sprites return before SheepDeadCommand reports the loss.
        sheepSprite.Owner.SetActive(true);
        SelfSpriteRenderer?.Owner.SetActive(true);
        _fightCloud?.SetActive(false);
        PlaySound(_audioHowl);
        new SheepDeadCommand(Match, CaughtText).Execute();
    }
}
