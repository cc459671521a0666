using ChaseBoard;

namespace ZaVuvediRidaviz;

/// <summary>The town's pieces as plain points, the way the rules of <see cref="TrafficTurn"/> take them.</summary>
public static class TownBoard
{
    /// <summary>The level where its pieces stand now; nothing while the thief or an officer stands on no point.</summary>
    public static TrafficLayout? Layout(ChessManager chess, PointManager points, ChaseBoard.PoliceManager police)
    {
        var all = points.allPoint;
        int IndexOf(ChaseBoard.MovePoint? point) => point is null ? -1 : all.IndexOf(point);
        var layout = new TrafficLayout(
            [.. all.Select(point => point.connectPointList.Select(IndexOf).ToArray())],
            [.. points.endPoint.Select(IndexOf)],
            [.. police.polices.Select(piece => IndexOf(piece.NowPoint))],
            IndexOf(chess.theif?.NowPoint),
            [.. chess.grandmas.Select(grandma => IndexOf(grandma.NowPoint))],
            [.. chess.boxs.Select(box => IndexOf(box.NowPoint))],
            [.. chess.lightList.Select(light => IndexOf(light.NowPoint))]
        );
        return layout.Thief < 0 || layout.Police.Contains(-1) ? null : layout;
    }

    /// <summary>Where the town stands at the start of the player's turn: who hides, the boxes' rests and the lights.</summary>
    public static TrafficState State(ChessManager chess, TrafficLayout layout) =>
        layout.Start() with
        {
            GrandmaHides = [.. chess.grandmas.Select(grandma => grandma.isTheifHide)],
            BoxRests = [.. chess.boxs.Select(box => box.intervalTime)],
            LightTurns = chess.lightList.Select(LightTurns).FirstOrDefault(),
        };

    // Where a light stands in its cycle of seven turns.
    private static int LightTurns(ObstacleController light) =>
        light.nowIndex switch
        {
            0 => 2 - light.continueRound,
            1 => 4 - light.continueRound,
            _ => light.nowIndex + 2,
        };
}
