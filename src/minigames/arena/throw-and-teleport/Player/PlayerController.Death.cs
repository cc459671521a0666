namespace DeduzoviRodudi;

// The player's subscriptions and death: killed once, greyed, knocked away from the killer and limp.
public sealed partial class PlayerController
{
    private const float DeathPush = 50;
    private const float DeadFade = 0.2f;

    protected override void OnFirstFrame()
    {
        playerInput ??= Owner.GetComponentInChildren<PlayerInput>();
        if (playerInput is not null)
        {
            playerInput.inputMouseDownEvent += OnInputMouseDown;
            playerInput.inputMouseKeepDownEvent += OnInputMouseKeepDown;
            playerInput.inputMouseUpEvent += OnInputMouseUp;
        }
        EventCenter.AddListener<Vector2>(MyEventType.ShootWeapon, ReverseForce);
        EventCenter.AddListener(MyEventType.GameOver, isEnd);
    }

    protected override void OnDestroy()
    {
        if (playerInput is not null)
        {
            playerInput.inputMouseDownEvent -= OnInputMouseDown;
            playerInput.inputMouseKeepDownEvent -= OnInputMouseKeepDown;
            playerInput.inputMouseUpEvent -= OnInputMouseUp;
        }
        EventCenter.RemoveListener<Vector2>(MyEventType.ShootWeapon, ReverseForce);
        EventCenter.RemoveListener(MyEventType.GameOver, isEnd);
    }

    /// <summary>
    /// Kills the player; <paramref name="dir"/> points from the killer to the player, and <paramref name="why"/> is
    /// what the loss panel says.
    /// </summary>
    public void PlayerDead(Vector3 dir, string why = LossReasons.Foe)
    {
        if (playerDie)
            return;
        playerDie = true;
        if (hittedEffect is not null)
        {
            hittedEffect.Transform.Position = Transform.Position;
            hittedEffect.Play();
        }
        if (grayMat is not null)
            foreach (var renderer in Owner.GetComponentsInChildren<Renderer>())
                renderer.SharedMaterial = grayMat;
        isStartGame = false;
        Manager?.TimeScaleChangeSlow(false);
        animator?.CrossFadeSeconds(DeadState, DeadFade);
        GoLimp(dir);
        trail?.Owner.SetActive(false);
        smoketrail?.Owner.SetActive(false);
        Level?.Play(GameSounds.Kill(1));
        Manager?.TimeScaleChangeSlowAndCountDown(true);
        Manager?.GameFail(why);
        EventCenter.Broadcast(MyEventType.PlayerDead);
    }

    /// <summary>At the end of the game, won or lost, the player neither moves nor dies any more.</summary>
    public void isEnd() => (isStartGame, playerDie) = (false, true);

    /// <summary>The body falls free and the rag doll dies, shown in full, its root pushed away from the killer.</summary>
    private void GoLimp(Vector3 dir)
    {
        parentRig.IsKinematic = false;
        parentRig.GravityScale = 1;
        if (puppet is null)
            return;
        // Killed in the instant of a teleport, the rag doll comes back where the player is.
        SetPuppetRigKinematic(false);
        puppet.State = RagdollState.Dead;
        if (dir != Vector3.Zero && puppet.FlatBodies.FirstOrDefault() is { } root)
            root.Velocity += Vector3.Normalize(dir).XY * DeathPush;
    }
}
