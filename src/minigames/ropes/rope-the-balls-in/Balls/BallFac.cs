/*
 * Creates balls in three ways, tracks them in ballList and m_posDic, and compares heights between
 * calls to tell whether any ball outside a container still moves. New balls pass through Keep,
 * which enters them in both collections and joins them to the game, and Born then raises the total
 * and publishes one event for the whole batch. Balls must leave through ReleaseBall or
 * ClearAllBall, which keep the two collections in step. Join has to come first for balls to be
 * joined to the game.
 */
using DezeveRera.Kits;

namespace DaruRarEreva;

/// <summary>
/// Makes the balls (a batch at a spawn point, a burst from a big ball, copies at a multiply door), keeps the live ones
/// and tells whether any still moves.
/// </summary>
public sealed class BallFac : SingletonComponent<BallFac>, IBallGamePart
{
    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    public const string BallName = "XQ";
    private const float BatchDepth = 0.2f;
    private const float BurstDepth = 0.6f;
    private const float BurstForce = 5000;

    public List<float> scaleList = [];
    public List<Color> colorList = [];
    public List<Material> matList = [];
    public SceneObject? ballPrefab;
    public float checkMoveDis = 0.01f;

    [NotSaved]
    public List<BallTrigger> ballList = [];

    /// <summary>
    /// Counts the balls asked for since the last clear. Releasing a ball doesn't lower it; ballList
    /// holds the ones still kept.
    /// </summary>
    [NotSaved]
    public int totalBallNum;

    /// <summary>
    /// Each ball's position at the last check, or at its birth if there has been none.
    /// </summary>
    [NotSaved]
    public Dictionary<SceneObject, Vector3> m_posDic = [];

    [NotSaved]
    public bool m_isOnMove;

    private RandomStream? stream;

    private RandomStream random => stream ??= Rng.NewStream();

    /// <summary>
    /// Scatters the balls up to a quarter unit sideways and one unit up, so they don't start inside
    /// one another. Even and odd ones go to opposite depths, matching the two layers Make gives
    /// them.
    /// </summary>
    public void BeginBornBall(Transform place, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var offset = new Vector3(
                random.Range(-0.25f, 0.25f),
                random.Range(0f, 1f),
                i % 2 == 0 ? -BatchDepth : BatchDepth
            );
            var ball = Make(place.Position + offset, i);
            ball?.SetColliderRadius(game?.Manager.inContainerRadius ?? 0.4f);
        }
        Born(count);
    }

    public void BigBallBornBall(int count, Vector3 point)
    {
        for (int i = 0; i < count; i++)
        {
            var offset = new Vector3(
                random.Range(-0.1f, 0.1f),
                random.Range(-0.1f, 0.1f),
                i % 2 == 0 ? -BurstDepth : BurstDepth
            );
            // A ball that was not made or has no 2D body gets no push, but the others go on.
            if (Make(point + offset, i)?.Owner.GetComponent<Body2D>() is not { } body)
                continue;
            // The angle is turned from degrees to radians for the sine and cosine: 90 degrees
            // gives a push of 5000 straight up. The force acts at the burst point, not at the
            // ball's centre, so it can spin the ball too.
            float angle = random.Range(0f, 360f) * MathF.PI / 180;
            body.AddForceAt(
                new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * BurstForce,
                new Vector2(point.X, point.Y)
            );
        }
        Born(count);
    }

    /// <summary>
    /// Each copy starts exactly where the original is and takes no new random size or material,
    /// unlike the balls from Make. The original stays, so a count of 2 leaves three balls.
    /// </summary>
    public void FunctionDoorBornBall(int count, BallTrigger ball, SceneObject? effect)
    {
        for (int i = 0; i < count; i++)
        {
            var copy = ball.Owner.Instantiate(Transform);
            copy.Name = BallName;
            copy.Transform.Position = ball.Transform.Position;
            var trigger = copy.GetComponent<BallTrigger>()!;
            Keep(trigger);
            if (effect is not null)
                Tint(effect.Instantiate(copy.Transform), trigger.selfColorIndex);
        }
        Born(count);
    }

    public void ReleaseBall(SceneObject ball)
    {
        // The ball leaves both collections before it is destroyed, so BallsHaveMove doesn't meet
        // it again.
        if (ball.GetComponent<BallTrigger>() is { } trigger)
            ballList.Remove(trigger);
        m_posDic.Remove(ball);
        ball.Destroy();
    }

    public void HideBall(SceneObject ball) => ReleaseBall(ball);

    public void ClearAllBall()
    {
        // Goes from the end, so that an entry removed during the destruction doesn't shift those
        // still to come. Balls already destroyed elsewhere are passed over.
        for (int i = ballList.Count - 1; i >= 0; i--)
            if (ballList[i] != null)
                ballList[i].Owner.DestroyNow();
        ballList.Clear();
        m_posDic.Clear();
        totalBallNum = 0;
    }

    /// <summary>Whether a ball outside the containers has risen or fallen since the last check.</summary>
    public bool BallsHaveMove()
    {
        m_isOnMove = false;
        // The loop doesn't stop at the first moving ball, because each position has to be renewed
        // for the next check. With a threshold of 0.01, a fall from 2 to 1.98 counts; rolling
        // sideways doesn't.
        foreach (var ball in ballList.Where(ball => ball != null))
        {
            var position = ball.Transform.Position;
            if (
                !ball.isInContainer
                && m_posDic.TryGetValue(ball.Owner, out var last)
                && MathF.Abs(position.Y - last.Y) > checkMoveDis
            )
                m_isOnMove = true;
            m_posDic[ball.Owner] = position;
        }
        return m_isOnMove;
    }

    /// <summary>Colours every emitter of an effect as a ball of that colour.</summary>
    public void Tint(SceneObject effect, int colorIndex)
    {
        effect.Transform.LocalPosition = Vector3.Zero;
        effect.SetActive(true);
        // An index outside matList gives white instead of failing.
        var color = colorIndex >= 0 && colorIndex < matList.Count ? matList[colorIndex].Color : Color.White;
        foreach (var emitter in effect.GetComponentsInChildren<ParticleEmitter>(includeInactive: true))
        {
            emitter.Palette = [color];
            // The emitter is restarted after its palette is set, so the effect plays from its
            // beginning in the new colour.
            emitter.Stop();
            emitter.Play();
        }
    }

    /// <summary>
    /// Gives null without a prefab, which the callers allow for. Otherwise it places a ball with
    /// random rotation, size and material; an empty list leaves the prefab's own size or material.
    /// </summary>
    private BallTrigger? Make(Vector3 position, int i)
    {
        if (ballPrefab is null)
            return null;
        var rotation = Quaternion.Euler(random.Range(0f, 360f), random.Range(0f, 360f), random.Range(0f, 360f));
        var ball = ballPrefab.Instantiate(position, rotation, Transform);
        ball.Name = BallName;
        ball.SetActive(true);
        // The index's parity picks the layer, just as it picks the depth in the callers, so a
        // batch splits into two alternating halves.
        ball.Layer = i % 2 == 0 ? PhysicsSetting.L12Layer : PhysicsSetting.L13Layer;
        var trigger = ball.GetComponent<BallTrigger>()!;
        trigger.doorList.Clear();
        Keep(trigger);
        if (scaleList.Count > 0)
            ball.Transform.LocalScale = Vector3.One * scaleList[random.Range(0, scaleList.Count)];
        if (matList.Count > 0)
        {
            int colour = random.Range(0, matList.Count);
            // The index goes along with the material, because Tint looks colours up by their place
            // in matList.
            trigger.SetMaterial(matList[colour], colour);
        }
        return trigger;
    }

    private void Keep(BallTrigger trigger)
    {
        ballList.Add(trigger);
        game?.Join(trigger.Owner);
        // Storing the birth position gives the first movement check something to compare with.
        m_posDic[trigger.Owner] = trigger.Transform.Position;
    }

    private void Born(int count)
    {
        totalBallNum += count;
        // Published after the total is raised, so that a listener reading it sees the new number.
        MainCtxEvtManager.PubEvt(MainEventDefine.UPDATE_BALL_NUM);
    }
}
