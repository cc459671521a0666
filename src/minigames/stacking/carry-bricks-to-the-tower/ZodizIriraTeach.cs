namespace ZodizIrira;

/// <summary>
/// The tutorial of the first level: it waits for a press held past its first two seconds, then asks for bricks to be
/// brought to the tower, and goes a second after the player's tower has taken its first brick.
/// </summary>
public sealed class ZodizIriraTeach : Component, IArenaPart
{
    private const float PromptSeconds = 2;
    private const float StopDelay = 1;

    [NotSaved]
    public bool playerMoved;

    [NotSaved]
    public bool delayStopTeach;

    [NotSaved]
    public float counterStart;

    private Tower? playerTower;
    private BrickArena? arena;

    public void Join(BrickArena handed) => arena = handed;

    public void TeachStart() => arena?.Ui.StartTeach();

    public void TeachBrickCollect() => arena?.Ui.TeachPlayerBrick();

    public void TeachStop() => arena?.Ui.StopTeach();

    protected override void OnFirstFrame()
    {
        var player = FindGameObject.FindTarget(Transform, DATA_NAME.NAME_PlayerParent);
        playerTower = player is null
            ? null
            : FindGameObject.FindChild(player, DATA_NAME.NAME_Bases)?.GetComponent<Tower>();
        TeachStart();
    }

    protected override void OnFrame()
    {
        if (!playerMoved)
        {
            if (Input.PointerHeld && !delayStopTeach && counterStart > PromptSeconds)
            {
                playerMoved = true;
                TeachBrickCollect();
            }
            else if (!delayStopTeach)
                counterStart += Time.Delta;
        }
        if (playerMoved && !delayStopTeach && playerTower is { } tower && !tower.IsBaseState())
        {
            delayStopTeach = true;
            StartRoutine(
                Routine.After(
                    StopDelay,
                    () =>
                    {
                        TeachStop();
                        Owner.Destroy();
                    }
                )
            );
        }
    }
}
