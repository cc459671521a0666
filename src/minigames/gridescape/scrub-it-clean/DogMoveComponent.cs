/*
 * Startles a dog into running to one of its points when the cleaning tool comes within the alarm
 * distance. OnFrame watches the distance while the game is playing and the dog stands still, and
 * Run starts the tween and the bark. When the tween completes, its callback clears the walk flag
 * and the moving flag, the two that OnFrame checks, so the dog can be startled again.
 */
namespace Chores;

/// <summary>A dog that runs off barking when the tool comes near, and waits for it again where it stops.</summary>
public sealed class DogMoveComponent : Component
{
    public float moveSpeed = 0.5f;
    public float speedUpTime = 2;
    public List<SceneObject> movePoints = [];

    [NotSaved]
    public Animator? animator;

    [NotSaved]
    public AnimalState _curState;

    [NotSaved]
    public float curSpeedUpTime;

    [NotSaved]
    public SoundSource? _audioSource;

    /// <summary>
    /// Keeps OnFrame from starting a second run while one is under way.
    /// </summary>
    [NotSaved]
    public bool _isMoveing;

    [NotSaved]
    private Tween? _tweener;

    private Chore? chore;

    protected override void OnCreate()
    {
        animator = Owner.GetComponentInChildren<Animator>(includeInactive: true);
        _curState = AnimalState.Idle;
        _audioSource = Owner.GetComponent<SoundSource>();
        if (_audioSource is not null)
        {
            (_audioSource.Loop, _audioSource.PlayOnEnable) = (false, false);
            _audioSource.Stop();
        }
        // Comes last because Listen hands on the sound source found above.
        Listen(chore = this.InScope<Chore>());
    }

    protected override void OnFrame()
    {
        // The pattern also fails when there is no chore, so the dog stays put without a game.
        if (chore?.Manager is not { State: GameState.Playing } manager || _isMoveing)
            return;
        bool near = Vector3.Distance(Transform.Position, manager.GetCleanToolPosition()) <= AnimalMoveComponent.Alarm;
        // Without an animator the comparison with true fails, so the dog may still run, only
        // unanimated.
        if (!near || animator?.GetBool(AnimalMoveComponent.WalkFlag) == true)
            return;
        animator?.SetBool(AnimalMoveComponent.WalkFlag, true);
        _curState = AnimalState.Moving;
        curSpeedUpTime = AnimalMoveComponent.NoDash;
        Run();
        _isMoveing = true;
    }

    protected override void OnDestroy()
    {
        // The tween moves this object and its callback reaches the animator, so it must not
        // outlive the component.
        _tweener?.Kill();
        chore?.Events.RemoveListener(EventDefine.Start, OnStart);
    }

    private void Listen(Chore? chore) => chore?.Listen(EventDefine.Start, OnStart, _audioSource);

    private void Run()
    {
        _tweener = WalkTo
            .RandomPoint(Transform, movePoints, moveSpeed)
            ?.OnComplete(() =>
            {
                _tweener?.Kill();
                animator?.SetBool(AnimalMoveComponent.WalkFlag, false);
                _isMoveing = false;
            });
        new OneChannelPlayer(_audioSource).Play();
        if (_tweener is null)
            _isMoveing = false;
    }

    private void OnStart() { }
}
