/*
 * Turns a board plan into the tree of templates for one playable level. Build fits the positions
 * to the screen first, then lays streets, points and pieces on the board in drawing order, and
 * hands the controllers made on the way to the managers. Points and pieces share the same
 * MovePoint objects, so where a piece stands and which points connect are plain references. The
 * hint hand is placed last on the board, from the solver's first move, and the panel, guide and
 * leave question are stacked over it.
 */
using ChaseBoard;

namespace Krin.Content.ChaseBoard;

/// <summary>Builds one level's template: the board with its pieces, the managers, and the panel.</summary>
public static class ChaseLevelTemplate
{
    /// <summary>
    /// The pavement stands 250 in from the foot and 240 from the top of a 1280 high screen, so it
    /// runs from -390 to 400 about the middle. Its centre is at 5, and the board is lifted to
    /// match; change those insets and this must follow.
    /// </summary>
    private const float BoardLift = 5;

    public static Template Build(int level, BoardPlan plan, ChaseDress screen)
    {
        // Streets, tiles, pieces and the hint all read the fitted positions from here on, so they
        // agree on the scale. The caller's plan keeps its own, as this is a copy.
        plan = plan with { Positions = BoardDrawing.Fitted(plan.Positions) };
        var layout = plan.Layout;
        var board = new Template("Board").With(new LayoutRect { SizeDelta = new Vector2(660, 900) });
        ((LayoutRect)board.Transform).AnchoredPosition = new Vector2(0, BoardLift);
        // Later children are drawn over earlier ones, so the streets go in before the points, and
        // the points before the pieces.
        board.WithChildren(BoardDrawing.Streets(layout.Neighbours, plan.Positions));
        var points = Points(plan, board);
        float tokenWidth = BoardDrawing.TokenWidth(layout.Neighbours, plan.Positions, layout.IsExit);

        var managers = new Template("Managers");
        managers.With(new PointManager { allPoint = [.. points], endPoint = [.. layout.Exits.Select(i => points[i])] });
        // Piece adds to the board as it runs, so the list is made once here; reading the query
        // twice would put every officer on the board twice. The order is that of the layout's
        // police.
        var police = layout.Police.Select((at, i) => Piece(screen, i, points[at], board, tokenWidth)).ToList();
        var policeControllers = police.Select(p => p.GetComponent<PlayerController>()!).ToList();
        managers.With(new PoliceManager { polices = policeControllers });

        var thief = AiPiece(screen, "Thief", screen.Thief, points[layout.Thief], board, screen.DressThief, tokenWidth);
        // The layout marks a missing grandma or box with -1; 0 is a real point, hence the test for
        // zero or more.
        var grandma =
            layout.Grandma >= 0
                ? AiPiece(
                    screen,
                    "Grandma",
                    screen.Grandma,
                    points[layout.Grandma],
                    board,
                    screen.DressGrandma,
                    tokenWidth
                )
                : null;
        var box =
            layout.Box >= 0
                ? AiPiece(screen, "Box", BoardArt.Box, points[layout.Box], board, _ => { }, tokenWidth)
                : null;
        // The picture of the box with the thief in it waits, switched off, at the box's own place
        // and size. It is null on a level without a box.
        var hidden = box is null ? null : Ui.Picture("Box With Thief", BoardArt.BoxWithThief).As(out var hiddenBox);
        if (hidden is not null && box is not null)
        {
            ((LayoutRect)hidden.Transform).AnchoredPosition = ((LayoutRect)box.Owner.Transform).AnchoredPosition;
            BoardDrawing.Sized(hidden, tokenWidth);
            hidden.SetActive(false);
            board.WithChildren(hidden);
        }
        // The thief goes above the box and the grandma, so that stepping onto them reads.
        thief.Owner.Transform.SetAsLastSibling();
        var game = screen.NewGameManager();
        (game.theif, game.grandma, game.box, game.hideTheif) = (thief, grandma, box, hidden);
        managers.With(game, new MusicManager { clips = [.. screen.Sounds] });

        var hand = Ui.Hand("Hint");
        // HintedOfficer gives a place in the police list, which is turned here into the number of
        // the point where that officer stands.
        int hinted = layout.Police[HintedOfficer(layout, plan.MovesToWin)];
        // The hand may cover the officer that it points at, so that point's disc is left out.
        // Discs and room must be in the board's own coordinates: with the board at (0, 5), the
        // room comes to (-336, -395) up to (336, 395).
        var place = HintHand.ClearOf(
            plan.Positions[hinted],
            tokenWidth / BoardArt.TokenSize,
            Discs(plan, tokenWidth).Where((_, point) => point != hinted),
            BoardDrawing.PavementAbout(((LayoutRect)board.Transform).AnchoredPosition)
        );
        ((LayoutRect)hand.Transform).AnchoredPosition = place.Tip;
        hand.Transform.LocalRotation = Quaternion.Euler(0, 0, place.Turn);
        hand.Transform.LocalScale = new Vector3(place.Scale, place.Scale, 1);
        board.WithChildren(hand);

        // The leave question comes back apart from the panel, because it has to be added after the
        // guide.
        var panel = Panel(screen, level, out var gamePanel, out var leaveQuestion);
        // The managers come first, so that the pieces find them when they are made.
        var root = Ui.Screen($"Level {level}")
            .WithChildren(
                managers,
                Ui.Picture("Backdrop", screen.Backdrop).Stretch().Also(BoardDrawing.Stretched),
                Ui.Picture("Pavement", Skin.Rounded, Palette.Sand.Lighter(0.3f)).Stretch(30).Also(BoardDrawing.Frame),
                board,
                panel
            );
        if (screen.Guide(level, game) is { } guide)
            root.WithChildren(guide);
        // A guide that stays up in play must not show through the veil of the question that back asks.
        root.WithChildren(leaveQuestion);
        root.With(new LevelEnter { GamePanel = gamePanel, shouzhiObj = hand });
        return root;
    }

    /// <summary>
    /// The officer that the hint points at: the one whose step begins a quickest sure win, so that the hint never
    /// sends the player to a piece that has no good move.
    /// </summary>
    public static int HintedOfficer(ChaseLayout layout, int movesToWin)
    {
        var first = new ChaseSolver(layout).BestMove(layout.Start(), movesToWin);
        // A move names the point it starts from, so the officer is found by his starting point:
        // with police at 5, 2 and 7, a move from 2 gives 1. With no winning move within the bound,
        // or no officer at that point, the first officer is taken.
        return first is { } move ? Math.Max(0, Array.IndexOf(layout.Police, move.From)) : 0;
    }

    /// <summary>Every point of the board as the hint hand must leave it in sight: its tile, or the piece on it.</summary>
    private static IEnumerable<HintHand.Disc> Discs(BoardPlan plan, float tokenWidth)
    {
        // Only the disk within a piece's square picture counts, scaled with the piece and halved
        // to a radius.
        float piece = tokenWidth * BoardArt.TokenDisk / BoardArt.TokenSize / 2;
        // The discs come out in point order; Build relies on this when it leaves one out by its
        // index.
        return plan.Positions.Select(
            (at, point) =>
            {
                var tile = plan.Layout.IsExit(point) ? BoardArt.Exit : BoardArt.Paving;
                return new HintHand.Disc(at, MathF.Max(piece, tile.Rect.Size.X / 2));
            }
        );
    }

    /// <summary>
    /// Makes the tiles in one pass and links them in a second, since a point may have neighbours of
    /// a higher number: exits are numbered after the town, yet town points link to them.
    /// </summary>
    private static MovePoint[] Points(BoardPlan plan, Template board)
    {
        var layout = plan.Layout;
        var points = new MovePoint[layout.PointCount];
        for (int i = 0; i < points.Length; i++)
        {
            bool isExit = layout.IsExit(i);
            var mark = Ui.Picture("Target", BoardArt.Target);
            mark.SetActive(false);
            var point = BoardDrawing
                .PointTile(i, isExit, layout.Neighbours, plan.Positions, mark)
                .With(new MovePoint { pointType = isExit ? E_PointType.Exit : E_PointType.Normal }, out var movePoint);
            board.WithChildren(point);
            points[i] = movePoint;
        }
        // The neighbours keep the layout's order, on which the thief's choice between two equally
        // short ways depends.
        for (int i = 0; i < points.Length; i++)
            points[i].connectPointList = [.. layout.Neighbours[i].Select(n => points[n])];
        return points;
    }

    private static Template Piece(ChaseDress dress, int index, MovePoint at, Template board, float width)
    {
        var ring = Ui.Picture("Chosen", BoardArt.Target);
        ring.SetActive(false);
        var piece = Ui.Picture($"Police {index + 1}", dress.Police).WithChildren(ring);
        piece.GetComponent<Image>()!.RaycastTarget = true;
        // The dress goes on before the sizing, which sets the piece's own width outright, so a
        // size that a dress gives the piece itself does not last. Only the ring is scaled along
        // with it.
        dress.DressPolice(piece, index);
        BoardDrawing.Sized(piece, width, ring);
        var police = dress.NewPolice();
        (police.NowPoint, police.chosenMark) = (at, ring);
        piece.With(police);
        ((LayoutRect)piece.Transform).AnchoredPosition = ((LayoutRect)at.Transform).AnchoredPosition;
        board.WithChildren(piece);
        return piece;
    }

    /// <summary>
    /// Makes a piece that the player does not drag: the thief, the grandma or the box. It returns
    /// the controller, through whose Owner the caller still reaches the template.
    /// </summary>
    private static AIController AiPiece(
        ChaseDress dress,
        string name,
        Sprite look,
        MovePoint at,
        Template board,
        Action<Template> dressed,
        float width
    )
    {
        var controller = dress.NewAi();
        controller.NowPoint = at;
        var piece = Ui.Picture(name, look);
        dressed(piece);
        BoardDrawing.Sized(piece, width);
        piece.With(controller);
        ((LayoutRect)piece.Transform).AnchoredPosition = ((LayoutRect)at.Transform).AnchoredPosition;
        board.WithChildren(piece);
        return controller;
    }

    /// <summary>
    /// Builds the texts, end pictures and buttons, and a GamePanel that holds references to the
    /// parts it works in play. The buttons come last in the group, so the end pictures are not
    /// drawn over them.
    /// </summary>
    private static Template Panel(
        ChaseDress screen,
        int levelNumber,
        out GamePanel gamePanel,
        out Template leaveQuestion
    )
    {
        var restart = Ui.IconButton("Restart", Icons.Restart, Palette.Orange).Pin(Alignment.Bottom, (-90, 40));
        var back = Ui.IconButton("Back", Icons.Back, Palette.Blue).Pin(Alignment.Bottom, (90, 40));
        var level = Ui.Title("Level", "Level: 1", 48).Pin(Alignment.Top, (0, -140));
        var title = Ui.Title("txtTitle", "", 34, Palette.Yellow).Pin(Alignment.Top, (0, -200));
        var tips = Ui.Hint("Tips", screen.TipsOf(levelNumber)).Pin(Alignment.Bottom, (0, 160), (640, 84));
        // The longer tips, and the lines that take their place in play, keep inside the plate.
        tips.Child("Text").Fitting(smallest: 20);
        // The fail text takes the tips' place, which it hides, so it covers neither the title nor a guide.
        var fail = Ui.Title("Fail", screen.FailText, 56, Palette.Red).Pin(Alignment.Bottom, (0, 160), (640, 84));
        fail.SetActive(false);
        var won = EndPicture("Success", screen.Caught);
        var lost = EndPicture("Lost", screen.GotAway);
        var (question, leave, stay) = LeaveQuestion();
        leaveQuestion = question;
        gamePanel = new GamePanel
        {
            btnRestart = restart.GetComponent<Button>(),
            btnBack = back.GetComponent<Button>(),
            txtLevel = level.GetComponent<Label>(),
            imgSuccess = won.GetComponent<Image>(),
            imgFail = lost.GetComponent<Image>(),
            failText = fail,
            tipsText = tips,
            cornerTips = screen.CorneringTips,
            stuckTips = screen.StuckTips,
            noWayLeftTips = screen.NoWayLeftTips,
            leaveQuestion = question,
            btnLeave = leave.GetComponent<Button>(),
            btnStay = stay.GetComponent<Button>(),
        };
        return Ui.Group("Panel", level, title, tips, fail, won, lost, restart, back).With(gamePanel);
    }

    /// <summary>The question that the back button asks, over a veil that holds the board still.</summary>
    private static (Template Question, Template Leave, Template Stay) LeaveQuestion()
    {
        // Leave and Stay stand 230 apart and are 210 wide, which leaves a gap of 20 between them.
        var text = Ui.Title("Text", "Leave this level?", 40).Pin(Alignment.Top, (0, -40), (440, 70));
        var leave = Ui.Button("Leave", "Leave", Palette.Red, 34).Pin(Alignment.Bottom, (-115, 36), (210, 96));
        var stay = Ui.Button("Stay", "Play on", Palette.Green, 34).Pin(Alignment.Bottom, (115, 36), (210, 96));
        var panel = Ui.Box("Card", Palette.Navy.WithAlpha(0.95f))
            .Pin(Alignment.Centre, size: (500, 260))
            .WithChildren(text, leave, stay);
        return (Ui.Veil("LeaveQuestion", 0.5f).WithChildren(panel).Inactive(), leave, stay);
    }

    private static Template EndPicture(string name, Sprite picture)
    {
        // The picture starts both fully transparent and switched off, so showing it takes
        // switching it on and raising its alpha.
        var end = Ui.Picture(name, picture, Color.White.WithAlpha(0)).Pin(Alignment.Centre, (0, 0), (300, 300));
        end.SetActive(false);
        return end;
    }
}
