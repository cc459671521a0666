using System.Collections.Immutable;

namespace CardLanes;

/// <summary>
/// An Upgrade springs back unless it lands on the player's own units, so a hand can fill with Upgrades while the
/// enemy's risen units cut down each unit as it comes. While the hand holds Upgrades enough to clog it and nothing on
/// the board can take one, a line in the band of sky says to send units and raise them at once, and a triangle
/// stands over a unit card; a full hand that holds none takes no new card, so then the line says to cast the spell
/// that the triangle stands over, which makes room. The first level's own coach has the band to itself, as has the note on a card that
/// sprang back.
/// </summary>
public sealed class UpgradeAdvice : Component
{
    /// <summary>The line's place among the hint's nodes.</summary>
    public const int Line = 8;

    /// <summary>The line for a hand that holds no unit card: a full hand takes no new card until one is played.</summary>
    public const int RoomLine = 9;

    private const int NoLine = -1;

    /// <summary>How many Upgrades in hand begin to clog it.</summary>
    public const int Clogging = 2;

    private const int TopRank = 2;

    /// <summary>The cards that get the hand going again, best first: units to raise, else a spell, which makes room.</summary>
    private static readonly ImmutableArray<int> WayOut =
    [
        PlayerScr.Soldier,
        PlayerScr.Shooter,
        PlayerScr.Giant,
        PlayerScr.Long,
        ChanAiScr.Log,
        ChanAiScr.Arrows,
        ChanAiScr.Fireball,
    ];

    private int shown = NoLine;

    protected override void OnFrame()
    {
        if (this.Battle() is not { } game || LessonCoach.Coaches(game.leveNum))
            return;
        if (game.kakongzhi is not { kalocation: { } row } hand)
            return;
        bool advise =
            game.IsRunning
            && !hand.istishiflag
            && game.refusal?.Owner.IsActive != true
            && row.kalist.Count(card => card.typeNum == ChanScr.Upgrade && !card.IsPlayed) >= Clogging
            && !SomethingToRaise(game);
        if (advise)
            row.PointAt(WayOut.FirstOrDefault(row.Holds, -1));
        int line =
            !advise ? NoLine
            : row.GetFull() && !Units.Any(row.Holds) ? RoomLine
            : Line;
        if (line == shown)
            return;
        shown = line;
        if (line != NoLine)
            game.tishi?.ShowLine(line);
        else
        {
            row.PointAt(-1);
            game.tishi?.HideTishi();
        }
    }

    private static IEnumerable<int> Units => WayOut.Where(kind => kind <= PlayerScr.Long);

    private static bool SomethingToRaise(MyGameManager game) =>
        game.cjcontrol?.lanbingArr.Any(unit => unit.GetNoDie() && unit.dengji < TopRank) == true;
}
