namespace RozozerUrezive;

/// <summary>The first level's guide: a hand that slides from the marked block to where it must go, and a ghost of the block there.</summary>
public sealed class TutorialManager : Component
{
    public static TutorialManager? instance =>
        RozozerUreziveEnter.Instance.CurrentOpening.Singletons.Current<TutorialManager>();

    public SceneObject? handObject;

    /// <summary>One ghost outline a width, by width - 1.</summary>
    public List<SceneObject> ghosts = [];

    public float smoothSpeed = 1;
    public bool isUpdate;
    public int countTutorial;

    [NotSaved]
    public List<BoardBlock> blockObjs = [];

    [NotSaved]
    public List<Vector3> positionTo = [];

    [NotSaved]
    public BoardBlock? blockObj;

    private const float SlideEnd = 0.5f;
    private Vector3 from;
    private Vector3 to;
    private Vector3 velocity;
    private Routine? timerTipHandler;

    public void AddTarget(BoardBlock block, Vector3 handTarget)
    {
        blockObjs.Add(block);
        positionTo.Add(handTarget);
    }

    /// <summary>Starts the next guided step after a wait.</summary>
    public void ActiveHandMove(float waitTime)
    {
        CancleHandMove();
        timerTipHandler = StartRoutine(After(waitTime));
    }

    public void CancleHandMove()
    {
        StopRoutine(timerTipHandler);
        timerTipHandler = null;
        HideGhosts();
    }

    public void Reset()
    {
        handObject?.SetActive(false);
        isUpdate = false;
        CancleHandMove();
    }

    protected override void OnCreate() => this.ClaimPlace(SingletonOptions.Latest);

    protected override void OnDestroy() => this.ReleasePlace(SingletonOptions.Latest);

    protected override void OnFrame()
    {
        if (!isUpdate || handObject is null)
            return;
        var hand = handObject.Transform;
        hand.Position = Vector3.SmoothDamp(hand.Position, to, ref velocity, smoothSpeed);
        if (Vector3.Distance(hand.Position, to) < SlideEnd)
            (hand.Position, velocity) = (from, Vector3.Zero);
    }

    private IEnumerator After(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        ShowStep();
    }

    private void ShowStep()
    {
        int step = countTutorial;
        if (step >= blockObjs.Count)
            return;
        blockObj = blockObjs[step];
        // The hand keeps the depth its template gives it, in front of the blocks; the board only says where on it.
        float depth = handObject?.Transform.Position.Z ?? 0;
        from = new Vector3(blockObj.X + blockObj.blockType * 0.5f, blockObj.Y, depth);
        to = positionTo[step] with { Z = depth };
        isUpdate = true;
        velocity = Vector3.Zero;
        if (handObject is not null)
        {
            handObject.Transform.Position = from;
            handObject.SetActive(true);
        }
        ShowGhost(blockObj, TutorialRows.RequiredColumn(step > 0));
        countTutorial = step + 1;
    }

    private void ShowGhost(BoardBlock block, int column)
    {
        if (block.blockType - 1 >= ghosts.Count)
            return;
        var ghost = ghosts[block.blockType - 1];
        ghost.Transform.Position = new Vector3(column, block.Y, 0);
        ghost.SetActive(true);
    }

    private void HideGhosts() => ghosts.ForEach(ghost => ghost.SetActive(false));
}
