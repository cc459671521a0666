using Krin.Content.UntangleTheRopes;
using VodiveVirovaDollMiniGame;
using static Krin.Content.Palette;

namespace Krin.Content.UntangleTheDolls;

/// <summary>The doll hanger and its two rag dolls, which hang on strings with the ropes in their hands.</summary>
internal static class Dolls
{
    public const int DollHanger = GameConfig.DollHanger;

    /// <summary>
    /// Where the doll hanger stands. Its height is the bombs' height, a little below the dolls' hands, so that each bomb
    /// hangs on its cord beside the hand that holds its rope; the dolls and their ropes hang from the solver, which
    /// stands higher by <see cref="SolverRise"/>, so that the dolls' hands come out above the middle of the board.
    /// </summary>
    public static readonly Vector3 HangerAt = new(0, 3.8f - BombsBelowBar, 3.5f);

    /// <summary>
    /// How far the hanger's own place, the bombs' height, lies below the bar's: the bars, the solver and the padlock
    /// stand higher by as much, so that the bombs hang beside the dolls' hands and clear of the Play button.
    /// </summary>
    public const float BombsBelowBar = 2.45f;

    private const float SolverRise = 5 + BombsBelowBar;

    /// <summary>The padlock hangs just over the bar, between the moves counter and the dolls' heads.</summary>
    public const float PadlockDrop = -0.2f + BombsBelowBar;

    /// <summary>From a doll's own place to its figure: the dolls' places, as the hanger sets them, lie to their left.</summary>
    private const float FigureShift = 2.05f;

    private const float HandHeight = -6.6f;
    private const float Depth = -1.36f;
    private const float Scale = 1.35f;

    /// <summary>Where the doll's string is tied, at the top of its head, in the doll's own units.</summary>
    private static readonly Vector3 StringTied = new(0, 1, 0);

    /// <summary>
    /// The point above its head, in the doll's own units, about which the doll swings: far enough up that the pull of
    /// the ropes in its hands sways it.
    /// </summary>
    private static readonly Vector3 SwingsAbout = new(0, 1.9f, 0);

    private const float StringThickness = 0.015f;

    /// <summary>
    /// The height of the wooden bar that the dolls' strings hang from, over the hanger's place: low enough to stand
    /// clear of the level's name, the moves counter and the pause button, and above the dolls' heads.
    /// </summary>
    private const float BarHeight = -0.5f + BombsBelowBar;

    private const float BarThickness = 0.1f;

    /// <summary>The slate beam above the screen that the bar's posts hang from.</summary>
    private const float BeamHeight = SolverRise + 0.1f;

    private const float PostsApart = 4.2f;

    /// <summary>
    /// A short arm out from the left post at the height where a rope that no doll holds is fixed, left of the level's
    /// name and below the pause button, so that the rope hangs from it; it reaches past that rope's end.
    /// </summary>
    private const float ArmHeight = SolverRise - 3.6f;

    private const float ArmReach = 0.6f;

    /// <summary>How much of its speed a doll loses in a second: it sways as its ropes pull, and soon hangs still.</summary>
    private const float SwayDrag = 2;

    public static Template Hanger()
    {
        var (postLength, postMiddle) = (BeamHeight - BarHeight, (BeamHeight + BarHeight) / 2);
        var bars = new Model()
            .Box((4.6f, 0.16f, 0.2f), Slate, at: (0, BeamHeight, Depth))
            .Box((PostsApart, BarThickness, 0.18f), Wood, at: (0, BarHeight, Depth))
            .Box((0.16f, postLength, 0.16f), Wood.Darker(0.2f), at: (-PostsApart / 2, postMiddle, Depth))
            .Box((0.16f, postLength, 0.16f), Wood.Darker(0.2f), at: (PostsApart / 2, postMiddle, Depth));
        var arm = new Model()
            .Box((ArmReach, BarThickness, 0.18f), Wood, at: ((ArmReach - PostsApart) / 2, ArmHeight, Depth))
            .ToTemplate(VodiveVirovaDollMiniGame.DollHanger.ArmName)
            .Inactive();
        var hanger = Pieces.Hanger(DollHanger, Slate);
        hanger.RequireComponent<MeshRenderer>().Mesh = bars.Mesh;
        hanger.Child(VodiveVirovaMiniGame.Hanger.SolverName).At(0, SolverRise, 0);
        var underBar = new Template(DollString.BarName).At(0, BarHeight - BarThickness / 2, Depth);
        return hanger.WithChildren(underBar, arm).With(new DollHanger());
    }

    public static Template Man() => Doll("Man", new PersonLook(Blue) { Trousers = Navy }, Ink, lashes: false);

    /// <summary>
    /// Long dark hair, lashes, rosy cheeks and red lips set her apart from the man at a glance; her figure's size and
    /// joints are his, so that the ropes hang from her hands as from his.
    /// </summary>
    public static Template Woman() =>
        Doll(
            "Woman",
            new PersonLook(Pink)
            {
                Trousers = Purple,
                Headwear = Headwear.LongHair,
                Hair = Ink.Lighter(0.15f),
            },
            Red.Darker(0.1f),
            lashes: true
        );

    private static Template Doll(string name, PersonLook look, Color lips, bool lashes)
    {
        var figure = Figure.Person(name, look).WithRagdoll().Scaled(Scale);
        StiffenNeck(figure);
        var hands = HandPoints(figure);
        var faces = Faces(figure, lips);
        if (lashes)
            figure.Child(Figure.Head).WithChildren(Lashes());
        var keys = Keys(hands);
        var doll = new VodiveVirovaDollMiniGame.Doll
        {
            ragdoll = figure.RequireComponent<Ragdoll>(),
            leftHandPoint = hands.Left.Transform,
            rightHandPoint = hands.Right.Transform,
            anahtarleft = keys.Left,
            anahtarright = keys.Right,
            LeftKeyRenderer = keys.Left.RequireComponent<MeshRenderer>(),
            RightKeyRenderer = keys.Right.RequireComponent<MeshRenderer>(),
            smile = faces.Smile,
            bad = faces.Bad,
        };
        var hand = figure.Child(Figure.RightHand).Transform.Position - figure.Transform.Position;
        figure.At(new Vector3(FigureShift, HandHeight - hand.Y, Depth)).Turned(0, 180, 0);
        var cord = new Model().Rod((0, 0, 0), (0, 1, 0), StringThickness * Scale, Ink).ToTemplate("String");
        var tie = HangOnString(figure);
        var hung = new DollString { tie = tie.Transform, cord = cord.Transform };
        return new Template(name).With(doll, hung).WithChildren(figure, cord).Inactive();
    }

    /// <summary>The trunk hangs and swings under the bar; the string's tie point rides on it.</summary>
    private static Template HangOnString(Template figure)
    {
        var trunk = figure.Child(Figure.Body);
        var ragdoll = figure.RequireComponent<Ragdoll>();
        Vector3 OnTrunk(Vector3 point) => trunk.Transform.InverseTransformPoint(figure.Transform.TransformPoint(point));
        ragdoll.HangsFrom = OnTrunk(SwingsAbout);
        // Its arms lie against its head, and a hanging doll would never be still.
        ragdoll.PartsCollide = false;
        ragdoll.Drag = SwayDrag;
        var tie = new Template("StringTie").At(OnTrunk(StringTied));
        trunk.WithChildren(tie);
        return tie;
    }

    /// <summary>
    /// How far, in degrees, the head may lean from the line of the chest. It stands on its neck like a stick on a
    /// finger, so it leans as far as its neck lets it at the first pull of a rope; a wooden doll's neck gives this
    /// little.
    /// </summary>
    private const float NeckSwing = 15;

    private static void StiffenNeck(Template figure) =>
        figure.Child(Figure.Head).GetComponent<RagdollPart>()!.Swing = NeckSwing;

    /// <summary>Points in the hands, which the ropes' ends are held at, set to lie the layout's distance apart.</summary>
    private static (Template Left, Template Right) HandPoints(Template figure)
    {
        var left = new Template("HandPointL");
        var right = new Template("HandPointR");
        figure.Child(Figure.LeftHand).WithChildren(left);
        figure.Child(Figure.RightHand).WithChildren(right);
        return (left, right);
    }

    private static (Template Left, Template Right) Keys((Template Left, Template Right) hands)
    {
        Template Key(string name) =>
            new Model()
                .Ring(0.05f, 0.018f, Color.White, turn: (90, 0, 0))
                .Box((0.025f, 0.14f, 0.015f), Color.White, at: (0, -0.11f, 0))
                .ToTemplate(name)
                .At(0, -0.1f, 0.08f)
                .Inactive();
        var (left, right) = (Key("anahtarleft"), Key("anahtarright"));
        hands.Left.WithChildren(left);
        hands.Right.WithChildren(right);
        return (left, right);
    }

    /// <summary>The middle of the face's mouth, in the head's own units, where the figure draws a small dark mouth.</summary>
    private static readonly Vector2 MouthAt = new(0, 0.105f);

    /// <summary>The head's half sizes across, up and from front to back, about its middle.</summary>
    private static readonly Vector3 HeadRadii = new(0.21f, 0.195f, 0.195f);

    private static readonly Vector3 HeadMiddle = new(0, 0.19f, 0);

    private const float MouthHalfWidth = 0.065f;
    private const float MouthBend = 0.03f;
    private const float MouthThickness = 0.014f;

    /// <summary>
    /// A smiling and a frowning mouth, each a curve laid on the face over the figure's own mouth: the smile turns its
    /// corners up and the frown turns them down, so that neither reads as a moustache under the nose.
    /// </summary>
    private static (Template Smile, Template Bad) Faces(Template figure, Color lips)
    {
        Template Mouth(string name, float bend) =>
            new Model().Tube(MouthCurve(bend), MouthThickness, lips).ToTemplate(name);
        var (smile, bad) = (Mouth("Smile", MouthBend).Inactive(), Mouth("Bad", -MouthBend));
        figure.Child(Figure.Head).WithChildren(smile, bad);
        return (smile, bad);
    }

    /// <summary>
    /// Corners up by the bend for a smile, down for a frown; its middle lies over the figure's mouth and hides it, which
    /// would otherwise show under the curve like a beard.
    /// </summary>
    private static IEnumerable<Vector3> MouthCurve(float bend)
    {
        const int Points = 9;
        for (int point = 0; point < Points; point++)
        {
            float along = point * 2f / (Points - 1) - 1;
            var onFace = MouthAt + new Vector2(along * MouthHalfWidth, bend * along * along);
            yield return OnTheFace(onFace, MouthThickness);
        }
    }

    /// <summary>A point of the face seen from the front, set on the head's surface and out from it by the lift.</summary>
    private static Vector3 OnTheFace(Vector2 point, float lift)
    {
        float across = point.X / HeadRadii.X;
        float up = (point.Y - HeadMiddle.Y) / HeadRadii.Y;
        float front = HeadRadii.Z * MathF.Sqrt(MathF.Max(0, 1 - across * across - up * up));
        return new Vector3(point.X, point.Y, front + lift);
    }

    /// <summary>Three lashes out from the top of each eye, and a rosy cheek below it.</summary>
    private static Template Lashes()
    {
        var face = new Model().Pair(side =>
        {
            foreach (
                var (from, to) in (ReadOnlySpan<(Vector2, Vector2)>)
                    [
                        (new(0.1f, 0.212f), new(0.128f, 0.232f)),
                        (new(0.088f, 0.222f), new(0.104f, 0.246f)),
                        (new(0.072f, 0.224f), new(0.078f, 0.25f)),
                    ]
            )
                side.Rod(OnTheFace(from, 0.008f), OnTheFace(to, 0.006f), 0.008f, Ink);
            return side.Ball((0.07f, 0.04f, 0.03f), Pink.Darker(0.05f), OnTheFace(new(0.12f, 0.13f), 0));
        });
        return face.ToTemplate("Lashes");
    }
}
