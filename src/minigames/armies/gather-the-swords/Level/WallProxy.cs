namespace WeaponStormEnter;

/// <summary>A wall that closes a board part, and sinks out of the way once the part is cleared.</summary>
public sealed class WallProxy : Component
{
    public const float WALL_MOVE_TIME = 1.0f;
    public const string WallTag = "Wall";
    public const string WallLayer = "L12";
    private const float SunkHeight = -2;

    public int WallIndex;

    /// <summary>The opening whose level holds the wall, handed by the level as it numbers its walls.</summary>
    private StormGame? game;

    /// <summary>Takes the opening, and hears its bus from now while the wall is enabled.</summary>
    public void Serve(StormGame game)
    {
        this.game = game;
        if (IsRunning)
            game.Send.BaseRegisterMsg(SendType.WallDown, OnWallDown);
    }

    protected override void OnFirstFrame()
    {
        Owner.Tag = WallTag;
        Owner.Layer = Layers.Number(WallLayer);
    }

    protected override void OnEnable() => game?.Send.BaseRegisterMsg(SendType.WallDown, OnWallDown);

    protected override void OnDisable() => game?.Send.BaseUnregisterMsg(SendType.WallDown, OnWallDown);

    public void WallDown()
    {
        game?.SoundMgr?.PlaySound(SoundName.WallSinks);
        Transform
            .MoveYTo(SunkHeight, WALL_MOVE_TIME)
            .WithEase(Ease.Linear)
            .OnComplete(() =>
            {
                game?.Send.BaseSendMsg(SendType.ToNextPart);
                Owner.SetActive(false);
            });
    }

    private void OnWallDown(object[] objs)
    {
        if ((int)objs[0] == WallIndex)
            WallDown();
    }
}
