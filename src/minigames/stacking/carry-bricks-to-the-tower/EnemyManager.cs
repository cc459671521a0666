/*
 * Drives a rival frame by frame from its creation on. OnCreate finds the scene nodes and makes the
 * hand, OnFirstFrame sets colour, health and states, and OnFrame holds everything back for the
 * first two seconds. After that each frame checks the animation, picks up bricks at short
 * intervals, counts arrow hits and steps the current state. GoNearBrick and GoTower are offered as
 * the delegates GOTO_TargetBrick and GOTO_SelfTower; both turn the transform and set the body's
 * velocity along its forward direction.
 */
using DezeveRera.Kits;

namespace ZodizIrira;

/// <summary>
/// A computer rival. A small state machine collects bricks until it carries more than it may, walks home, stands
/// while its tower takes them, and collects again; it picks its target brick by a few random rules and turns away
/// from other towers on its way home.
/// </summary>
public sealed partial class EnemyManager
    : Component,
        IContactEnter,
        IContactStay,
        IContactExit,
        ITriggerEnter,
        IArenaPart
{
    private const float WaitBeforeActing = 2;
    private const float BrickCheckGap = 0.1f;
    private const float Height = -0.08f;
    private const float TowerRay = 3;
    private const float ReachedBrick = 0.5f;
    private const float AvoidTurnSeconds = 0.3f;
    private const float AvoidTurn = 90;
    /// <summary>
    /// Added to a counter that runs from 0 to 1, so the detour lasts about 50 physics steps.
    /// </summary>
    private const float AvoidStep = 0.02f;
    /// <summary>
    /// Reused by every search to avoid a new array each time. Its length limits how many colliders
    /// one search can return, and these include more than bricks.
    /// </summary>
    private readonly Collider[] nearby = new Collider[1024];

    public CharacterColors thisEnemyColor;
    public int maxBrickCarry = 8;
    public int minBrickResist = 5;

    [NotSaved]
    public Color colorInfo;

    [NotSaved]
    public string enemyTag = "";

    [NotSaved]
    public float searchBrickRadius = 40;

    [NotSaved]
    public float moveSpeed = DATA_PARAMS.characterSpeed;

    [NotSaved]
    public float lookSpeed = 0.7f;

    /// <summary>
    /// AvoidOnTheWay draws from this range and tests only whether the result is at least zero.
    /// </summary>
    [NotSaved]
    public Vector2 chooseV = new(-1, 1);

    [NotSaved]
    public float footRadius = DATA_PARAMS.characterFootRadius;

    /// <summary>
    /// Vector3.Zero means that there is no target, and GoNearBrick then searches again.
    /// </summary>
    [NotSaved]
    public Vector3 targetBrickPos;

    /// <summary>
    /// True while IEAvoid_GotoTower steers; GoTower keeps its hands off until it is cleared.
    /// </summary>
    [NotSaved]
    public bool avoidingTower;

    [NotSaved]
    public bool reachTower;

    [NotSaved]
    public bool startFSM;

    [NotSaved]
    public float counterFSM;

    [NotSaved]
    public float counterGetBrick;

    [NotSaved]
    public EnemyState currState;

    [NotSaved]
    public Action? GOTO_TargetBrick;

    [NotSaved]
    public Action? GOTO_SelfTower;

    /// <summary>The rival's state objects by name: each is entered, stepped every frame and left.</summary>
    private readonly StateSwitch<EnemyState, IState> states = new()
    {
        OnEnter = state => state.OnEnter(),
        OnExit = state => state.OnExit(),
    };
    /// <summary>
    /// Holds the result of the latest FindNearBricks call and is overwritten by the next one.
    /// </summary>
    private readonly List<Transform> tempNearBricks = [];
    /// <summary>
    /// The collider of the brick last chosen by TakeTarget. Once it is disabled, GoNearBrick looks
    /// for another brick.
    /// </summary>
    private BoxCollider? tartgetBoxColl;
    private Transform? thisEnemyTower;
    private Transform? bodyCenter;
    private Body? rbEnemy;
    private RayHit headHit;

    public BrickHand? CarriedBricks => hand;

    public IState? CurrentStateAction => states.Current;

    public int CurrBrickNum() => hand?.Count ?? 0;

    public bool ReachTower() => reachTower;

    public void SetMaxHealth(int value) => enemyMaxHealth = value;

    public void SetConstantBrickCountInteval(int value) => constantBrickCountInteval = value;

    /// <summary>Landed on the level: the rival counts among the living, once, and its hand drops to the brick field.</summary>
    public void Join(BrickArena handed)
    {
        // A second call must not register the rival with the manager again.
        if (arena is not null)
            return;
        arena = handed;
        // If OnCreate has not run yet there is no hand here; OnCreate then takes the field from
        // the stored arena, so either order works.
        hand?.Field = handed.Bricks;
        handed.Manager.AddActiveEnemy(Owner);
    }

    public void TransitionToState(EnemyState state) => states.ChangeTo(state);

    /// <summary>One frame of steering towards a brick.</summary>
    public void GoNearBrick()
    {
        if (tartgetBoxColl is null)
            TakeTarget(SearchNearBrick());
        if (targetBrickPos == Vector3.Zero || (tartgetBoxColl is { } box && !box.Enabled))
            TakeTarget(SearchNearBrick());
        var from = bodyCenter?.Position ?? Transform.Position;
        var way = targetBrickPos - from;
        // A zero vector has no direction to cast along, hence the guard. The ray reaches one unit
        // past the target and may well hit the brick itself, which AvoidOnTheWay ignores because
        // it is no tower.
        if (way != Vector3.Zero && World3D.Raycast(new Ray(from, way), out headHit, way.Length() + 1, triggers: true))
            AvoidOnTheWay(headHit.Collider);
        TurnTowards(targetBrickPos);
        rbEnemy?.Velocity = Transform.Forward * moveSpeed;
        // Within half a unit the target counts as reached; clearing it makes the next call choose
        // a new brick.
        if (Vector3.Distance(targetBrickPos, Transform.Position) < ReachedBrick)
            targetBrickPos = Vector3.Zero;
    }

    /// <summary>One frame of steering home, turning away from other characters' towers.</summary>
    public void GoTower()
    {
        if (thisEnemyTower is null)
            return;
        var from = bodyCenter?.Position ?? Transform.Position;
        var way = thisEnemyTower.Position - from;
        if (way != Vector3.Zero && World3D.Raycast(new Ray(from, way), out headHit, TowerRay, triggers: true))
        {
            // The detour routine sets the velocity itself, so steering home now would work against
            // it.
            if (avoidingTower)
                return;
            var hit = headHit.Collider;
            // Sphere colliders are left out, so only a tower's other colliders cause a detour, and
            // the rival's own tower never does.
            if (hit is not SphereCollider && hit.GetComponent<Tower>() is not null && hit.Tag != enemyTag)
            {
                Log.Info("IE: avoid tower");
                // The sign of the dot product, taken from the world's origin, picks the side. At
                // (2, 0, 1) with a tower at (3, 0, 0) it is 6, so the turn is -90 degrees; zero or
                // less gives +90.
                StartRoutine(IEAvoid_GotoTower(Vector3.Dot(Transform.Position, hit.Transform.Position) > 0));
                return;
            }
        }
        // Needed a second time because the ray may already miss the tower while the detour is
        // still running.
        if (avoidingTower)
            return;
        TurnTowards(thisEnemyTower.Position);
        rbEnemy?.Velocity = Transform.Forward * moveSpeed;
    }

    /// <summary>The farthest brick within the search radius, the first of equals; none when there is none.</summary>
    public Transform? SearchNearBrick()
    {
        if (!FindNearBricks())
            return null;
        Transform? farthest = null;
        // Starts below any possible distance, so even a brick at distance 0 is chosen when it is
        // the only one.
        float most = -1;
        foreach (var brick in tempNearBricks)
        {
            float distance = Vector3.Distance(brick.Position, Transform.Position);
            if (distance > most)
                (farthest, most) = (brick, distance);
        }
        return farthest;
    }

    /// <summary>
    /// A random brick that lies the given way from the rival, as seen from the arena's centre. The draw is repeated
    /// only among the bricks that pass, so it ends even when none does; then the first draw stands.
    /// </summary>
    public Transform? SearchNearBrick(FSM_SearchType searchType)
    {
        if (!FindNearBricks())
            return null;
        var first = tempNearBricks[Rng.Range(0, tempNearBricks.Count)];
        if (Passes(first, searchType))
            return first;
        // The second draw keeps the odds equal among the bricks that pass. With 5 bricks of which
        // 2 pass, each of the two gets 1/5 + 3/5 * 1/2 = 1/2.
        var passing = tempNearBricks.FindAll(brick => Passes(brick, searchType));
        return passing.Count == 0 ? first : passing[Rng.Range(0, passing.Count)];
    }

    protected override void OnCreate()
    {
        var handNode = FindGameObject.FindChild(Transform, DATA_NAME.NAME_CharacterHand) ?? Transform;
        var scale = Transform.LocalScale;
        // Cancels the character's own scale for what hangs on the hand: a scale of 2 gives the
        // hand 0.5. No component of the scale may be zero.
        handNode.LocalScale = new Vector3(1 / scale.X, 1 / scale.Y, 1 / scale.Z);
        hand = new BrickHand(this, handNode, Rules) { Field = arena?.Bricks };
        bodyCenter = FindGameObject.FindChild(Transform, DATA_NAME.NAME_BodyCenter);
        rbEnemy = GetComponent<Body>();
        animeEnemy = GetComponentInChildren<Animator>();
        if (Transform.Parent is { } parent)
        {
            thisEnemyTower = FindGameObject.FindChild(parent, DATA_NAME.NAME_Bases);
            enemyUI = FindGameObject.FindChild(parent, DATA_NAME.NAME_CharacterUI);
        }
        // The canvas is looked up under the rival's parent, so OnFrame moves it along by this
        // offset.
        relativeUIPos = (enemyUI?.Position ?? Vector3.Zero) - Transform.Position;
    }

    /// <summary>
    /// The order matters: the colour is chosen before the hand and the tower receive it, and the
    /// steering delegates are set before InitFSM enters the first state.
    /// </summary>
    protected override void OnFirstFrame()
    {
        enemyTag = Tag;
        rbEnemy?.Freeze = Freeze.Rotation | Freeze.PositionY;
        SwitchColor();
        hand?.Color = colorInfo;
        thisEnemyTower?.GetComponent<Tower>()?.StartInitFromEM_SetColor(colorInfo);
        InitEnemyHealthAndUI();
        InitEvenAction();
        InitFSM();
        PlayAnimation(DATA_NAME.ANIMENAME_IdleEmpty);
    }

    protected override void OnFrame()
    {
        counterFSM += Time.Delta;
        if (counterFSM <= WaitBeforeActing)
            return;
        startFSM = true;
        // Stands before the check for death, because the death animation is started from here.
        AnimationCheck();
        if (isDead)
            return;
        // Limits the search around the foot to about ten times a second; the other checks run on
        // every frame.
        if (counterGetBrick > BrickCheckGap)
        {
            CheckBrick();
            counterGetBrick = 0;
        }
        counterGetBrick += Time.Delta;
        CheckArrowHit();
        states.Current?.OnUpdate();
        enemyUI?.Position = Transform.Position + relativeUIPos;
        var at = Transform.Position;
        // Pins the rival to one height after the state has moved it, keeping X and Z.
        Transform.Position = new Vector3(at.X, Height, at.Z);
    }

    /// <summary>
    /// Blue has no arm of its own, so a rival set to it keeps the colour it already has.
    /// </summary>
    private void SwitchColor() =>
        colorInfo = thisEnemyColor switch
        {
            CharacterColors.Pink => DATA_Color.chColor_Pink,
            CharacterColors.Green => DATA_Color.chColor_Green,
            CharacterColors.Red => DATA_Color.chColor_Red,
            CharacterColors.Purple => DATA_Color.chColor_Purple,
            CharacterColors.Yellow => DATA_Color.chColor_Yellow,
            _ => colorInfo,
        };

    private void InitEvenAction() => (GOTO_SelfTower, GOTO_TargetBrick) = (GoTower, GoNearBrick);

    private void InitFSM()
    {
        states.States[EnemyState.ToPickUpBrick] = new ToPickUpState(this);
        states.States[EnemyState.ToPutDownBrick] = new PutDownBrickState(this);
        states.States[EnemyState.PuttingDownBrick] = new PuttingDownState(this);
        states.States[EnemyState.ToAttackPlayer] = new ToAttackState(this);
        // Comes last, as a state has to be in the table before a change can name it.
        TransitionToState(EnemyState.ToPickUpBrick);
    }

    /// <summary>
    /// Without a brick the earlier target stays as it is. The height is set to 0, so the target
    /// lies on the ground plane.
    /// </summary>
    private void TakeTarget(Transform? brick)
    {
        if (brick is null)
            return;
        var at = brick.Position;
        targetBrickPos = new Vector3(at.X, 0, at.Z);
        tartgetBoxColl = brick.GetComponent<BoxCollider>();
    }

    /// <summary>A tower in the way sends the rival back or aside; the player's tower's reach sends it aside.</summary>
    private void AvoidOnTheWay(Collider hit)
    {
        bool isTower = hit.GetComponent<Tower>() is not null;
        if (hit is not SphereCollider && isTower)
        {
            // Takes one or two draws: the first chooses backward, otherwise the second chooses
            // between left and right. If the draws are even, that gives 1/2, 1/4 and 1/4.
            var type =
                VectorUtils.Random(chooseV) >= 0 ? FSM_SearchType.backward
                : VectorUtils.Random(chooseV) >= 0 ? FSM_SearchType.left
                : FSM_SearchType.right;
            TakeTargetPosition(SearchNearBrick(type));
        }
        if (hit is SphereCollider && isTower && hit.Tag == DATA_TAG.TAG_Player)
            TakeTargetPosition(
                SearchNearBrick(VectorUtils.Random(chooseV) >= 0 ? FSM_SearchType.left : FSM_SearchType.right)
            );
    }

    /// <summary>
    /// Changes only the position. tartgetBoxColl still belongs to the brick chosen before, and its
    /// being disabled still starts a new search.
    /// </summary>
    private void TakeTargetPosition(Transform? brick)
    {
        if (brick is not null)
            targetBrickPos = brick.Position;
    }

    private bool FindNearBricks()
    {
        tempNearBricks.Clear();
        int found = World3D.OverlapSphere(Transform.Position, searchBrickRadius, nearby, triggers: true);
        // Stops at the number found, because the rest of the buffer can still hold colliders from
        // an earlier search.
        for (int i = 0; i < found; i++)
            if (nearby[i].Tag == DATA_TAG.TAG_Brick && nearby[i].Enabled)
                tempNearBricks.Add(nearby[i].Transform);
        return tempNearBricks.Count > 0;
    }

    /// <summary>
    /// Judges the side by position vectors from the world's origin: d is negative when the brick
    /// lies across the centre, and the sign of c gives the side. With the rival at (0, 0, 5), a
    /// brick at (3, 0, 4) gives d = 20 and c = 15, so it passes as left but not as right; at (-3,
    /// 0, 4) c is -15 and the answers swap. A brick with negative d passes for all three ways.
    /// </summary>
    private bool Passes(Transform brick, FSM_SearchType type)
    {
        var (p, b) = (Transform.Position, brick.Position);
        float d = Vector3.Dot(p, b);
        float c = p.Z * b.X - p.X * b.Z;
        return type switch
        {
            FSM_SearchType.backward => d < 0,
            FSM_SearchType.left => !(d >= 0 && c < 0),
            FSM_SearchType.right => !(d >= 0 && c > 0),
            _ => true,
        };
    }

    /// <summary>
    /// Replaces the point's height by the rival's own, so it turns about the vertical axis only and
    /// never tilts.
    /// </summary>
    private void TurnTowards(Vector3 point) =>
        Transform.TurnToFace(new Vector3(point.X, Transform.Position.Y, point.Z), lookSpeed);

    private IEnumerator IEAvoid_GotoTower(bool flag)
    {
        avoidingTower = true;
        var angles = Transform.EulerAngles + new Vector3(0, flag ? -AvoidTurn : AvoidTurn, 0);
        Transform.RotateTo(Quaternion.Euler(angles), AvoidTurnSeconds);
        for (float counter = 0; counter < 1; counter += AvoidStep)
        {
            // Set anew at each step, because the forward direction changes while the turn is under
            // way.
            rbEnemy?.Velocity = Transform.Forward * moveSpeed;
            yield return Wait.PhysicsStep;
        }
        yield return null;
        // Hands the steering back to GoTower, which casts its ray again and may start another
        // detour.
        avoidingTower = false;
    }
}
