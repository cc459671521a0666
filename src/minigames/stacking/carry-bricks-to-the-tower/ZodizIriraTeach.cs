namespace ZodizIrira;

/// <summary>
/// The tutorial of the first level: it waits for a press held past its first two seconds, then asks for bricks to be
/// brought to the tower, and goes a second after the player's tower has taken its first brick.
/// </summary>
public sealed class ZodizIriraTeach : Component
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

    public void TeachStart() => TempUIManager.Instance?.StartTeach();

    public void TeachBrickCollect() => TempUIManager.Instance?.TeachPlayerBrick();

    public void TeachStop() => TempUIManager.Instance?.StopTeach();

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
