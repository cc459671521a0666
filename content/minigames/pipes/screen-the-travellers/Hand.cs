using static Krin.Content.Palette;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>
/// The frisking hand: a glove that glides over the traveller while the pointer is held and, let go, stays where it was
/// left, lifted off the body. Between frisks it waits out of sight.
/// </summary>
internal static class Hand
{
    /// <summary>
    /// How far across the body the hand reaches, and so how far the glove is drawn from its middle: with an item's
    /// touch area, which covers its picture, a glove whose drawing lies over any part of an item touches it.
    /// </summary>
    private const float Reach = 0.085f;

    /// <summary>
    /// The hand is steered in the body's middle plane, while the items sit in slots in front of and behind it. It
    /// reaches through the body's depth as far as the slots, so that it touches an item in a slot as it would one in
    /// the middle plane. A ball of reach would not do: the glove comes in from its rest in front of the body, stops
    /// where it first touches an item, and would then slide on into the middle plane, out of reach of an item in
    /// front, while the finger held still.
    /// </summary>
    private const float Depth = 2 * (Travellers.SlotDepth + Reach);

    /// <summary>
    /// Pixels of finger movement to one unit of the hand's reach at full speed: the input reads a tenth of an axis
    /// from a pixel, and the hand takes its share of that.
    /// </summary>
    private const float PixelsPerUnit = 1 / (0.1f * 0.03f);

    private const float ScreenHeight = 1280;

    /// <summary>
    /// The glove is drawn as large as its reach, so that wherever its drawing lies over an item it searches the item;
    /// a larger glove would lie on an item's edge, with no ring, until nudged on.
    /// </summary>
    private static float GloveScale(Model glove) =>
        Reach / (MathF.Max(glove.Mesh.Bounds.Size.X, glove.Mesh.Bounds.Size.Y) / 2);

    /// <summary>
    /// The glove floats this far in front of the point it searches, toward the frisk view, so that it shows in front
    /// of the body and over the point it searches.
    /// </summary>
    private const float InFront = 0.24f;

    /// <summary>How high over the frisk spot the frisk view stands, looking a little down on the traveller.</summary>
    private const float ViewRise = 1.1f;

    public const float ViewAngle = 45;

    /// <summary>
    /// Where the frisk view stands from the frisk spot. No camera follows the hand: the view stands still, far enough
    /// off that the glove moves on the screen as far as the finger does, so a glove dragged stays under the finger.
    /// </summary>
    public static Vector3 ViewOffset
    {
        get
        {
            float glove = ScreenHeight / (2 * PixelsPerUnit * MathF.Tan(ViewAngle / 2 * MathF.PI / 180));
            float distance = glove + InFront;
            return new Vector3(0, ViewRise, -MathF.Sqrt(distance * distance - ViewRise * ViewRise));
        }
    }

    private static Vector3 TowardView => Vector3.Normalize(ViewOffset);

    /// <summary>
    /// Between frisks the hand waits under the floor, where no view shows it, as far in front of the frisk spot as its
    /// rest in front of the body: at a frisk it rises straight up to that rest, clear of the items on the body, and does
    /// not stop on one that it brushed on the way.
    /// </summary>
    private static readonly Vector3 BelowTheFloor = new(0, -1, -0.5f);

    public static (Template Hand, Template Holder) Make(Vector3 friskSpot)
    {
        // The pat scales the glove; its shape inside keeps the glove's size, and is centred on the point the hand
        // searches, so that the middle of the glove as drawn is where items are found.
        var shape = Glove();
        float scale = GloveScale(shape);
        var glove = new Template("Glove")
            .At(TowardView * InFront)
            .WithChildren(shape.ToTemplate("Glove Shape").At(-shape.Mesh.Bounds.Center * scale).Scaled(scale));
        var point = new Template("Ring Point").At(TowardView * InFront);
        var hand = new Template("Hand")
            .WithChildren(glove, point)
            .With(
                new CapsuleCollider
                {
                    Radius = Reach,
                    Height = Depth,
                    Axis = CapsuleAxis.Z,
                    IsTrigger = true,
                },
                new Body { UseGravity = false, IsKinematic = true },
                new Animator { Controller = Moves() }
            );
        hand.With(
            new Hands
            {
                XMaxOffset = 0.3f,
                YMaxOffset = 0.35f,
                UIPoint = point.Transform,
                Animator = hand.RequireComponent<Animator>(),
            }
        );
        var rest = new Template("Hand Rest").At(friskSpot + BelowTheFloor).With(new HandRest()).WithChildren(hand);
        return (hand, rest);
    }

    private static Model Glove() =>
        new Model()
            .Box((0.12f, 0.13f, 0.04f), Snow, bevel: 0.018f)
            .Rod((-0.045f, 0.07f, 0), (-0.045f, 0.13f, 0), 0.013f, Snow)
            .Rod((-0.015f, 0.07f, 0), (-0.015f, 0.145f, 0), 0.013f, Snow)
            .Rod((0.015f, 0.07f, 0), (0.015f, 0.14f, 0), 0.013f, Snow)
            .Rod((0.045f, 0.07f, 0), (0.045f, 0.12f, 0), 0.012f, Snow)
            .Rod((0.06f, -0.02f, 0), (0.095f, 0.03f, 0), 0.014f, Snow)
            .Box((0.13f, 0.03f, 0.05f), Blue, (0, -0.07f, 0));

    /// <summary>At rest the glove hangs still; while searching it pats.</summary>
    private static AnimationController Moves() =>
        new("Hand")
        {
            States =
            [
                new ControllerState(
                    new AnimationClip(CharacterMoves.HandIdle)
                    {
                        Loops = true,
                        Length = 1,
                        Channels = { Channel.Scale("Glove", (0, Vector3.One), (1, Vector3.One)) },
                    }
                ),
                new ControllerState(
                    new AnimationClip(CharacterMoves.HandSearching)
                    {
                        Loops = true,
                        Length = 0.4f,
                        Channels =
                        {
                            Channel.Scale(
                                "Glove",
                                (0, Vector3.One),
                                (0.2f, new Vector3(1.08f, 0.92f, 1)),
                                (0.4f, Vector3.One)
                            ),
                        },
                    }
                ),
            ],
        };
}
