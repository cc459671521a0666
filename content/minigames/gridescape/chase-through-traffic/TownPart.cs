using ChaseBoard;
using Krin.Content.ChaseBoard;
using ZaVuvediRidaviz;

namespace Krin.Content.ChaseThroughTraffic;

/// <summary>A part template: ten levels side by side, each hidden until the entry shows the one to play.</summary>
public static class TownPart
{
    private const float BoardLift = 5;
    private const float ArrowLift = 30;
    private const float ScreenHeight = 1280;

    /// <summary>The guide's box at the top of the screen: how far its top stands below the screen's, and its size.</summary>
    private static readonly Vector2 GuideSize = new(640, 110);
    private const float GuideFromTop = 250;

    /// <summary>The room that a tutorial hand may take on the board: the pavement, below the guide's box.</summary>
    private static (Vector2 Least, Vector2 Most) HandRoom
    {
        get
        {
            var (least, most) = BoardDrawing.PavementAbout(new Vector2(0, BoardLift));
            float guideFoot = ScreenHeight / 2 - GuideFromTop - GuideSize.Y - BoardLift;
            return (least, most with { Y = MathF.Min(most.Y, guideFoot) });
        }
    }

    /// <summary>How much more a piece hidden by a tutorial hand counts than a bare point.</summary>
    private const float PieceWeight = 8;

    /// <summary>The guide's animator parameter that counts the tutorial's steps.</summary>
    private const string StepParameter = "index";

    public static Template Build(int part) =>
        Ui.Group(
            $"part{part}",
            Enumerable
                .Range(part * ZaVuvediRidavizEnter.LevelsPerPart + 1, ZaVuvediRidavizEnter.LevelsPerPart)
                .Where(level => level <= TrafficLevels.Recipes.Count)
                .Select(level => Level(level, TrafficLevels.Plan(level)))
        );

    public static Template Level(int level, TrafficPlan plan)
    {
        var layout = plan.Layout;
        var positions = BoardDrawing.Fitted(plan.Positions);
        var board = new Template("Board")
            .With(new UIAdapter())
            .With(new LayoutRect { SizeDelta = new Vector2(660, 900) });
        ((LayoutRect)board.Transform).AnchoredPosition = new Vector2(0, BoardLift);
        board.WithChildren(BoardDrawing.Streets(layout.Neighbours, positions));
        var points = Points(layout, positions, board);
        var lights = layout.Lights.Select(at => Light(points[at], board)).ToList();
        float width = StandingPieces.Width(layout.Neighbours, positions, layout.IsExit);
        T Piece<T>(string name, Sprite look, int at)
            where T : BaseController, new() => PieceOn<T>(name, look, points[at], board, width);
        var grandmas = layout
            .Grandmas.Select((at, i) => Piece<AIController>($"Grandma {i + 1}", BoardArt.Grandma, at))
            .ToList();
        var boxes = layout.Boxes.Select((at, i) => Piece<AIController>($"Box {i + 1}", BoardArt.Box, at)).ToList();
        var police = layout
            .Police.Select((at, i) => Piece<ZaVuvediRidaviz.PlayerController>($"Police {i + 1}", BoardArt.Police, at))
            .ToList();
        var thief = Piece<AIController>("Thief", BoardArt.Thief, layout.Thief);
        var managers = new Template("Managers").With(
            new PointManager { allPoint = [.. points], endPoint = [.. layout.Exits.Select(i => points[i])] },
            new ZaVuvediRidaviz.PoliceManager { polices = [.. police] },
            new ChessManager
            {
                theif = thief,
                grandmas = grandmas,
                boxs = boxes,
                lightList = lights,
            }
        );
        var levelRoot = Ui.Group($"Level {level}", managers, board);
        if (Guide(plan, police, points, positions, width, board) is { } guide)
            levelRoot.WithChildren(guide, TipPanel());
        levelRoot.SetActive(false);
        return levelRoot;
    }

    // Children 0, 3 and 4 mark a target, 1 and 2 a light's red and green; the arrow bobs over a target.
    private static ZaVuvediRidaviz.MovePoint[] Points(TrafficLayout layout, Vector2[] positions, Template board)
    {
        var points = new ZaVuvediRidaviz.MovePoint[layout.PointCount];
        for (int i = 0; i < points.Length; i++)
        {
            bool isExit = layout.IsExit(i);
            var arrow = Ui.Picture("Arrow", TrafficArt.Arrow).Pin(Alignment.Centre, (0, ArrowLift));
            var marks = new[]
            {
                Hidden(Ui.Picture("Target", BoardArt.Target)),
                Hidden(Ui.Picture("Red", TrafficArt.RedMark)),
                Hidden(Ui.Picture("Green", TrafficArt.GreenMark)),
                Hidden(Ui.Picture("Glow", Skin.Glow, Palette.Yellow.WithAlpha(0.5f))),
                Hidden(arrow),
            };
            var point = BoardDrawing
                .PointTile(i, isExit, layout.Neighbours, positions, marks)
                .With(
                    new ZaVuvediRidaviz.MovePoint
                    {
                        pointType = isExit ? E_PointType.Exit : E_PointType.Normal,
                        jiantou = (LayoutRect)arrow.Transform,
                    },
                    out var movePoint
                );
            board.WithChildren(point);
            points[i] = movePoint;
        }
        for (int i = 0; i < points.Length; i++)
            points[i].connectPointList = [.. layout.Neighbours[i].Select(n => points[n])];
        return points;
    }

    private static ObstacleController Light(global::ChaseBoard.MovePoint at, Template board)
    {
        var light = Ui.Picture("Light", TrafficArt.Lights(0)[0])
            .With(
                new ObstacleController { NowPoint = at, spriteList = [.. TrafficArt.Lights(0).Take(3)] },
                out var controller
            );
        ((LayoutRect)light.Transform).AnchoredPosition = ((LayoutRect)at.Transform).AnchoredPosition;
        board.WithChildren(light);
        return controller;
    }

    private static T PieceOn<T>(string name, Sprite look, global::ChaseBoard.MovePoint at, Template board, float width)
        where T : BaseController, new()
    {
        var piece = Ui.Picture(name, look).With(new T { NowPoint = at }, out var controller);
        BoardDrawing.Sized(piece, width);
        piece.GetComponent<Image>()!.RaycastTarget = typeof(T) == typeof(ZaVuvediRidaviz.PlayerController);
        ((LayoutRect)piece.Transform).AnchoredPosition = ((LayoutRect)at.Transform).AnchoredPosition;
        board.WithChildren(piece);
        return controller;
    }

    private static Template? Guide(
        TrafficPlan plan,
        List<ZaVuvediRidaviz.PlayerController> police,
        ZaVuvediRidaviz.MovePoint[] points,
        Vector2[] positions,
        float width,
        Template board
    )
    {
        if (plan.Recipe.Guide == 0)
            return null;
        var hint = Ui.Text("Hint", "", 32, Palette.White).Stretch(16).Fitting(22);
        var guide = new Guide
        {
            id = plan.Recipe.Guide,
            tipText = hint.GetComponent<Label>(),
            canChoosePlayer = [.. plan.TutorialPieces.Select(piece => police[piece])],
            handPoints = [.. plan.TutorialTargets.Select(target => points[target])],
        };
        if (plan.TutorialPieces.Length > 0)
        {
            board.WithChildren(TutorialHands(plan, positions, width, out var animator));
            guide._animator = animator;
        }
        return Ui.Box("Guide", Palette.Ink.WithAlpha(0.7f))
            .Pin(Alignment.Top, (0, -GuideFromTop), GuideSize)
            .WithChildren(hint)
            .With(guide);
    }

    /// <summary>
    /// A hand for each step of the tutorial, which slides from the piece that the step names to the point that it
    /// goes to. The guide's "index" shows the hand of its step, and none once it is past the last step. The hand takes
    /// the piece by its body, which stands above its point: a fingertip at the point's foot would seem to point at
    /// what lies below. A dragged piece stands where the finger is, so the hand comes to rest on the point itself.
    /// All along its way the hand leaves the thief, the other pieces and the other points in sight, turned or made
    /// smaller where hanging down would hide one.
    /// </summary>
    private static Template TutorialHands(TrafficPlan plan, Vector2[] positions, float width, out Animator animator)
    {
        int[] at = [.. plan.Layout.Police];
        var body = new Vector2(0, StandingPieces.BodyRise(width));
        var hands = new Template("Tutorial Hands").With(new LayoutRect { SizeDelta = Vector2.Zero });
        for (int step = 0; step < plan.TutorialPieces.Length; step++)
        {
            int piece = plan.TutorialPieces[step],
                to = plan.TutorialTargets[step];
            var from = positions[at[piece]] + body;
            var shown = SeenAround(plan, plan.TutorialStates[step], at, piece, to, positions, width);
            var place = HintHand.ClearAlong(from, positions[to], width / BoardArt.TokenSize, shown, HandRoom);
            // The hand's own way is drawn turned and scaled with it.
            var way = Vector2.Transform(
                (positions[to] - from) / place.Scale,
                Matrix3x2.CreateRotation(float.DegreesToRadians(-place.Turn))
            );
            var hand = Ui.Hand(HandName(step), way);
            ((LayoutRect)hand.Transform).AnchoredPosition = from;
            hand.Transform.LocalRotation = Quaternion.Euler(0, 0, place.Turn);
            hand.Transform.LocalScale = new Vector3(place.Scale, place.Scale, 1);
            hands.WithChildren(hand);
            at[piece] = to;
        }
        return hands.With(new Animator { Controller = OneHandAStep(plan.TutorialPieces.Length) }, out animator);
    }

    /// <summary>
    /// What a step's hand must leave in sight: the bodies of the thief, the grandmas, the boxes and the officers other
    /// than the one that it moves, and every point's tile but the two that the move joins. The pieces come first: the
    /// step's sense lies in where they stand.
    /// </summary>
    private static IEnumerable<HintHand.Disc> SeenAround(
        TrafficPlan plan,
        TrafficState state,
        int[] police,
        int moved,
        int to,
        Vector2[] positions,
        float width
    )
    {
        var body = new Vector2(0, StandingPieces.BodyRise(width));
        float radius = ChessManager.PieceScale * width / 2 * BoardArt.TokenDisk / BoardArt.TokenSize;
        var standing = police
            .Where((_, officer) => officer != moved)
            .Append(state.Thief)
            .Concat(state.Grandmas)
            .Concat(plan.Layout.Boxes);
        var tiles = Enumerable
            .Range(0, positions.Length)
            .Where(point => point != police[moved] && point != to)
            .Select(point =>
            {
                var tile = plan.Layout.IsExit(point) ? BoardArt.Exit : BoardArt.Paving;
                return new HintHand.Disc(positions[point], tile.Rect.Size.X / 2);
            });
        return standing.Select(point => new HintHand.Disc(positions[point] + body, radius, PieceWeight)).Concat(tiles);
    }

    private static AnimationController OneHandAStep(int steps)
    {
        var controller = new AnimationController("Tutorial Hands");
        // The last state shows no hand: the steps are spent and the board is the player's.
        for (int step = 0; step <= steps; step++)
        {
            var clip = new AnimationClip($"Step {step}");
            for (int hand = 0; hand < steps; hand++)
                clip.Channels.Add(Channel.Active(HandName(hand), (0, hand == step)));
            var state = new ControllerState(clip);
            if (step < steps)
                state.Transitions.Add(new Transition($"Step {step + 1}", When.Equal(StepParameter, step + 1)));
            controller.States.Add(state);
        }
        return controller;
    }

    private static string HandName(int step) => $"Hand {step}";

    private static Template TipPanel()
    {
        var call = Ui.Title("Call", "", 36, Palette.Orange).Pin(Alignment.Bottom, (0, 60));
        var parts = Enumerable
            .Range(1, 4)
            .Select(i =>
                Hidden(Ui.Group($"part{i}", Ui.Text("Text", "", 36).Pin(Alignment.Centre, (0, 40), (520, 240))))
            )
            .ToArray();
        var card = Ui.Panel("Card").Pin(Alignment.Centre, size: (600, 460)).WithChildren([.. parts, call]);
        return Ui.Group("TipPanel", Ui.Veil("Veil"), card)
            .With(
                new TipPanel
                {
                    txt = call.GetComponent<Label>(),
                    part1 = parts[0],
                    part2 = parts[1],
                    part3 = parts[2],
                    part4 = parts[3],
                }
            );
    }

    private static Template Hidden(Template template)
    {
        template.SetActive(false);
        return template;
    }
}
