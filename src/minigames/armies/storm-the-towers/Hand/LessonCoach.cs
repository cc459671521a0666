namespace CardLanes;

/// <summary>
/// The first level's lesson goes on once its cards are down, until the battle ends. While no enemy stands on the
/// board, a line says to send soldiers, since each one that reaches the tower knocks it down by 1; while the enemy
/// comes on, to drop an Upgrade on the soldiers who will meet it, as the enemy's own rise by themselves, or else to
/// send soldiers to meet it. A triangle stands over each card that the line means, and nothing is greyed. The line
/// gives way to the note on a card that sprang back, which stands in the same place.
/// </summary>
public sealed class LessonCoach : Component
{
    /// <summary>The hint's lines after the lesson, by their place among its nodes.</summary>
    public const int ClearWayLine = 5;
    public const int UpgradeLine = 6;
    public const int MeetLine = 7;

    private const int TopRank = 2;

    private int? shown;

    /// <summary>Whether a level's lesson goes on after its cards: the lesson that teaches soldiers and the Upgrade.</summary>
    public static bool Coaches(int level) => KaControl.LessonOf(level) is [PlayerScr.Soldier, ..];

    protected override void OnFrame()
    {
        if (this.Battle() is not { } game || !Coaches(game.leveNum))
            return;
        if (game.kakongzhi is not { istishiflag: false, kalocation: { } row })
            return;
        var advice = game.IsRunning && game.refusal?.Owner.IsActive != true ? Advice(game, row) : null;
        row.PointAt(advice?.Card ?? -1);
        if (advice?.Line == shown)
            return;
        shown = advice?.Line;
        if (shown is { } line)
            game.tishi?.ShowLine(line);
        else
            game.tishi?.HideTishi();
    }

    /// <summary>The line for the board as it stands and the card that it means, if the hand holds one.</summary>
    private static (int Line, int Card)? Advice(MyGameManager game, KaLocation row)
    {
        var units = game.cjcontrol;
        bool enemyOnBoard = units?.hongbingArr.Any(unit => unit.GetNoDie()) == true;
        bool raisable =
            units?.lanbingArr.Any(unit => unit.GetNoDie() && unit.types == PlayerScr.Soldier && unit.dengji < TopRank)
            == true;
        (int Line, int Card)[] choices =
            !enemyOnBoard ? [(ClearWayLine, PlayerScr.Soldier)]
            : raisable ? [(UpgradeLine, ChanScr.Upgrade), (MeetLine, PlayerScr.Soldier)]
            : [(MeetLine, PlayerScr.Soldier)];
        foreach (var choice in choices)
            if (row.Holds(choice.Card))
                return choice;
        return null;
    }
}
