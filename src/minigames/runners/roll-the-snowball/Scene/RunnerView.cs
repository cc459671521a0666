namespace VozaRezi;

/// <summary>
/// Shows one runner: its place, its figure turned to where it goes and playing what it does, the ball before it,
/// the snow trail behind the ball while it rolls on snow, the splash at its feet while it runs, its emote bubble,
/// the burst of a knock-down, the flashing of its body while it may not be knocked down again, and the camera that
/// looks at it once it has won.
/// </summary>
public sealed class RunnerView
{
    public const string ModelName = "Model";
    public const string BallName = "Ball";
    public const string EmoteName = "Emote";
    public const string BurstName = "Burst";
    public const string TrailName = "Trail";
    public const string SplashName = "se_splash";
    public const string StartCameraName = "cinemation_start";
    public const string EndCameraName = "cinemation_gameOver";

    /// <summary>How far before the runner's feet a ball of scale 1 rolls, and the ball's radius at that scale.</summary>
    public const float BallReach = 0.3f;
    public const float BallRadius = 0.25f;

    /// <summary>
    /// The player's ball stands this much less far out along its start place than its scale says, so that it hugs
    /// the player's feet; a rival's ball stands out by its whole scale.
    /// </summary>
    public const float PlayerBallLift = 0.19f;

    /// <summary>A ball that runs out of snow shrinks away over this long.</summary>
    public const float ShrinkSeconds = 0.3f;

    /// <summary>Seconds from the body's own colour to its palest and back, and how much paler it gets.</summary>
    public const float FlashPeriod = 0.62f;
    public static readonly Color FlashTint = new(1.4f, 1.4f, 1.4f, 1);

    /// <summary>How far the winner runs on past the line, the player or a rival, and in how long, before it turns round.</summary>
    public const float PlayerWinWalk = 3;
    public const float RivalWinWalk = 2;
    public const float WinWalkSeconds = 1;

    private const float TurnRate = 720;
    private const float MovingAtLeast = 0.2f;
    private const string Idle = "Idle";
    private const string Run = "Run";
    private const string Hit = "BeHit";
    private const string Success = "Success";
    private const string Sad = "Sad";

    private readonly Transform root;
    private readonly Transform model;
    private readonly Transform? ball;
    private readonly SceneObject? emote;
    private readonly Animator? emoteAnimator;
    private readonly SceneObject? burst;
    private readonly Animator? animator;
    private readonly Func<Vector3> position;
    private readonly Func<float> ballScale;
    private readonly Func<bool> isDown;
    private readonly Func<bool> isFlashing;
    private readonly Func<bool> leavesTrail;
    private readonly ParticleEmitter? trail;
    private readonly ParticleEmitter? splash;
    private readonly Func<bool> splashing;
    private readonly SceneObject? endCamera;
    private readonly float winWalk;
    private readonly float ballLift;
    private readonly float trailRate;
    private readonly MeshRenderer[] body;
    private float flashTime;
    private readonly EmoteManager? emoteState;
    private string? shownEmote;
    private string playing = Idle;
    private float yaw;
    private Vector3 heading = Vector3.UnitZ;
    private bool wasDown;
    private bool finished;

    /// <summary>Seconds since this runner won, or none.</summary>
    private float? sinceWin;
    private Vector3? ballLeft;

    /// <summary>The ball's place under the runner as the template has it, which grows with the ball.</summary>
    private readonly Vector3 startSnowPos;
    private float shrinkFrom;
    private float shrunkFor;

    /// <summary>The runner shown: its <see cref="PlayerControl"/> or <see cref="EnemyControl"/>.</summary>
    public object Runner { get; }

    /// <summary>Where the runner stands on screen, which after a win is past where the race left it.</summary>
    public Vector3 Shown => root.Position;

    /// <summary>Raised once the winner has run on past the line, when its own camera takes over.</summary>
    public event Action? WalkedOn;

    private RunnerView(
        object runner,
        Transform root,
        Func<Vector3> position,
        Func<float> ballScale,
        Func<bool> isDown,
        Func<bool> isFlashing,
        Func<bool> leavesTrail,
        Func<bool> splashing,
        float winWalk,
        float ballLift,
        EmoteManager? emote
    )
    {
        (this.splashing, this.winWalk, this.ballLift) = (splashing, winWalk, ballLift);
        splash = root.Find(SplashName)?.Owner.GetComponent<ParticleEmitter>();
        endCamera = root.Find(EndCameraName)?.Owner;
        (Runner, this.root) = (runner, root);
        (this.position, this.ballScale, this.isDown, emoteState) = (position, ballScale, isDown, emote);
        (this.isFlashing, this.leavesTrail) = (isFlashing, leavesTrail);
        trail = root.Find(TrailName)?.Owner.GetComponent<ParticleEmitter>();
        trailRate = trail?.RateOverDistance ?? 0;
        model = root.Require(ModelName);
        body = model.Owner.GetComponentsInChildren<MeshRenderer>(includeInactive: true).ToArray();
        animator = model.Owner.GetComponent<Animator>();
        ball = root.Find(BallName);
        startSnowPos = ball?.LocalPosition ?? Vector3.Zero;
        this.emote = root.Find(EmoteName)?.Owner;
        emoteAnimator = this.emote?.GetComponent<Animator>();
        burst = root.Find(BurstName)?.Owner;
        root.Position = position();
    }

    public static string RivalName(PlayerColor colour) => "Enemy_" + colour;

    /// <summary>The player's body flashes for as long as its protection after a knock-down lasts.</summary>
    public static RunnerView Of(Transform root, PlayerControl player, GameManagerVozaRezi manager) =>
        new(
            player,
            root,
            () => player.position,
            () => player.BallScale,
            () => player.state == PlayerState.beHitDown,
            () => player.IsProtected(manager.GameTime),
            () => player.isRolling,
            () => player.isSplashing,
            PlayerWinWalk,
            PlayerBallLift,
            player.emote
        );

    /// <summary>A rival's body flashes from its knock-down until it is up again.</summary>
    public static RunnerView Of(Transform root, EnemyControl rival) =>
        new(
            rival,
            root,
            () => rival.position,
            () => rival.BallScale,
            () => rival.state == EnemyState.beHitDown,
            () => rival.Cd_BeHit,
            () => rival.state == EnemyState.run,
            () => rival.isSplashing,
            RivalWinWalk,
            0,
            rival.emote
        );

    /// <summary>
    /// The race is over: the others hang their heads, while the winner runs on past the line, leaves its ball there,
    /// and, with its own camera now looking at it, turns round to face it and cheers.
    /// </summary>
    public void Finish(bool isWinner)
    {
        finished = true;
        if (!isWinner)
        {
            Play(Sad, force: true);
            return;
        }
        sinceWin = 0;
    }

    public void Sync(float elapsed)
    {
        var to = position();
        if (sinceWin is { } won)
        {
            sinceWin = won + elapsed;
            to += Vector3.UnitZ * winWalk * MathF.Min(won / WinWalkSeconds, 1);
        }
        var moved = to - root.Position;
        root.Position = to;
        // The ball stays where the walk on took it, before the winner turns round.
        if (sinceWin >= WinWalkSeconds && ballLeft is null)
            EndWalk();
        var flat = new Vector3(moved.X, 0, moved.Z);
        var speed = elapsed > 0 ? flat.Length() / elapsed : 0;
        if (speed > MovingAtLeast)
            heading = Vector3.Normalize(flat);
        Turn(elapsed);
        Animate(speed > MovingAtLeast);
        SyncBall(elapsed);
        SyncTrail();
        SyncSplash();
        SyncEmote();
        Flash(elapsed);
    }

    /// <summary>The tint of the body now: its own colour, or a wave to pale and back while flashing.</summary>
    public static Color FlashAt(float seconds)
    {
        float phase = seconds % FlashPeriod / (FlashPeriod / 2);
        float paleness = phase <= 1 ? phase : 2 - phase;
        return Color.Lerp(Color.White, FlashTint, paleness);
    }

    private void Flash(float elapsed)
    {
        var flashing = isFlashing();
        flashTime = flashing ? flashTime + elapsed : 0;
        var tint = flashing ? FlashAt(flashTime) : Color.White;
        foreach (var part in body)
            part.Tint = tint;
    }

    private void Turn(float elapsed)
    {
        var target = MathF.Atan2(heading.X, heading.Z) * Maths.RadiansToDegrees;
        var delta = ((target - yaw) % 360 + 540) % 360 - 180;
        yaw += Math.Clamp(delta, -TurnRate * elapsed, TurnRate * elapsed);
        model.LocalRotation = Quaternion.Euler(0, yaw, 0);
    }

    private void Animate(bool moving)
    {
        var down = isDown();
        if (down && !wasDown)
        {
            burst?.SetActive(false);
            burst?.SetActive(true);
            Play(Hit, force: true);
        }
        wasDown = down;
        if (sinceWin is { } won)
        {
            var walking = won < WinWalkSeconds;
            heading = walking ? Vector3.UnitZ : -Vector3.UnitZ;
            Play(walking ? Run : Success, force: false);
        }
        else if (!down && !finished)
            Play(moving ? Run : Idle, force: false);
    }

    private void Play(string state, bool force)
    {
        if (animator is null || (!force && state == playing))
            return;
        playing = state;
        animator.Play(state);
    }

    private void SyncBall(float elapsed)
    {
        if (ball is null)
            return;
        if (ballLeft is { } left)
        {
            ball.Position = left;
            return;
        }
        var scale = ShownBallScale(elapsed);
        ball.Owner.SetActive(scale > 0);
        if (scale <= 0)
            return;
        ball.LocalScale = Vector3.One * scale;
        ball.LocalPosition = Quaternion.Euler(0, yaw, 0) * (startSnowPos * (scale - ballLift));
        ball.LocalRotation = Quaternion.Euler(root.Position.Z / (BallRadius * scale) * Maths.RadiansToDegrees, 0, 0);
    }

    /// <summary>The ball's scale follows the snow at once as it grows, and shrinks away when the snow runs out.</summary>
    private float ShownBallScale(float elapsed)
    {
        var scale = ballScale();
        if (scale > 0)
        {
            (shrinkFrom, shrunkFor) = (scale, 0);
            return scale;
        }
        shrunkFor += elapsed;
        return shrinkFrom * MathF.Max(0, 1 - shrunkFor / ShrinkSeconds);
    }

    /// <summary>The trail follows the foot of the ball and leaves snow only while the runner rolls on it.</summary>
    private void SyncTrail()
    {
        if (trail is null)
            return;
        trail.RateOverDistance = leavesTrail() ? trailRate : 0;
        trail.Transform.LocalPosition = heading * (BallReach + BallRadius * MathF.Max(ballScale(), 1));
    }

    private void SyncSplash()
    {
        if (splash is null)
            return;
        var on = splashing();
        if (on && !splash.IsEmitting)
            splash.Play();
        else if (!on && splash.IsEmitting)
            splash.Stop();
    }

    private void EndWalk()
    {
        ballLeft = ball?.Position ?? root.Position;
        endCamera?.SetActive(true);
        WalkedOn?.Invoke();
    }

    private void SyncEmote()
    {
        if (emote is null || emoteState is null)
            return;
        var now = emoteState.Playing;
        emote.SetActive(now is not null);
        if (now is null || now == shownEmote)
        {
            shownEmote = now;
            return;
        }
        shownEmote = now;
        emote.Transform.LocalScale = Vector3.One * emoteState.scale / EmoteManager.LoserScale;
        emoteAnimator?.Play(now);
    }
}
