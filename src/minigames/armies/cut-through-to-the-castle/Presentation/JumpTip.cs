namespace VazUza;

/// <summary>
/// The line that tells of a spring board while the warrior comes up to it: the gap beyond is crossed only by the jump
/// from the orange board, and nothing else on the road says so.
/// </summary>
public sealed class JumpTip : Component
{
    public const string Tip = "A gap ahead: steer onto the orange spring board to jump it!";

    /// <summary>How far before a board the line shows: some three seconds of running, time to read it and change lanes.</summary>
    public const float Ahead = 40;

    public SceneObject? line;

    private TiaoBan[] boards = [];

    protected override void OnFirstFrame() =>
        boards = this.InScope<GameManagerVazUza>()?.Owner.GetComponentsInChildren<TiaoBan>(includeInactive: true) ?? [];

    protected override void OnFrame()
    {
        bool shown = BoardAhead();
        if (line is not null && line.IsActive != shown)
            line.SetActive(shown);
    }

    private bool BoardAhead()
    {
        if (this.InScope<GameManagerVazUza>() is not { isGameOver: false, player: { isOver: false } warrior })
            return false;
        float z = warrior.Transform.Position.Z;
        return boards.Any(board => !board.isTriggerPlayer && board.Transform.Position.Z - z is > 0 and < Ahead);
    }
}
