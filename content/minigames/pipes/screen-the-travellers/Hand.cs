using static Krin.Content.Palette;

namespace Krin.Content.ScreenTheTravellers;

/// <summary>The frisking hand: a glove that rests beside the frisk spot and glides over the traveller while the pointer is held.</summary>
internal static class Hand
{
    private const float Reach = 0.12f;

    /// <summary>How far behind the hand its camera follows it.</summary>
    private const float CameraOffset = 4;

    /// <summary>
    /// The glove floats this far in front of the point it searches, so that it shows in front of the body. It floats
    /// toward the camera that follows the hand, which looks at that point from above and behind: straight out from the
    /// body, it showed well below the point, and an item under the glove was not the one searched.
    /// </summary>
    private const float InFront = 0.24f;

    /// <summary>Where the following camera stands from the hand while the pointer is held.</summary>
    private static readonly Vector3 TowardCamera = Vector3.Normalize(new Vector3(0, 1, -CameraOffset / 2));

    public static (Template Hand, Template Holder) Make(Template friskView, Vector3 friskSpot)
    {
        var glove = Glove().ToTemplate("Glove").At(TowardCamera * InFront);
        var point = new Template("Ring Point").At(TowardCamera * InFront);
        var hand = new Template("Hand")
            .WithChildren(glove, point)
            .With(
                new SphereCollider { Radius = Reach, IsTrigger = true },
                new Body { UseGravity = false, IsKinematic = true },
                new Animator { Controller = Moves() }
            );
        hand.With(
            new Hands
            {
                FollowCamera = friskView.RequireComponent<Camera>(),
                XMaxOffset = 0.3f,
                YMaxOffset = 0.35f,
                CameraOffset = CameraOffset,
                UIPoint = point.Transform,
                Animator = hand.RequireComponent<Animator>(),
            }
        );
        var rest = new Template("Hand Rest").At(friskSpot + new Vector3(0.32f, -0.1f, -0.36f)).WithChildren(hand);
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
