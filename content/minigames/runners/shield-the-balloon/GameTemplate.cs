/*
 * Assembles the tree that the game runs in: a root with the GameManager, holding the camera, the
 * scenery, the mover and the screen. Balloon and shield are both children of the mover, which
 * carries the rise speed, while the camera and scenery stand beside it. LevelTemplates and Scenery
 * read the constants here for timing and for the height of the sky.
 */
using BalloonGuard;

namespace Krin.Content.ShieldTheBalloon;

/// <summary>The game's root: the camera, the balloon with its shield, and the screen.</summary>
internal static class GameTemplate
{
    public const float ViewHalfHeight = 8;
    public const float CameraLift = 4.5f;

    /// <summary>How fast the balloon rises, in units a second.</summary>
    public const float Rise = 2;

    public static Template Build()
    {
        var camera = Stage.FlatCamera(ViewHalfHeight, Palette.Sky).At(0, CameraLift, -10);
        // The scale starts and ends at 0, so the burst shows only in between, largest at 1.3 after
        // 0.2 seconds.
        var popClip = new AnimationClip("balloonPop2")
        {
            Length = 0.35f,
            Channels = { Channel.Scale("", (0, 0.3f), (0.2f, 1.3f), (0.35f, 0)) },
        };
        var pop = Pictures
            .Pop.ToTemplate("pop_anim", order: 5)
            .With(
                new Animator { Controller = new AnimationController("Pop") { States = [new ControllerState(popClip)] } }
            );
        // The trigger reports overlaps without pushing anything. Its centre, 0.1 up, follows the
        // round part of the picture and must match BalloonMiddle in LevelTemplates, which times
        // the sweepers.
        var balloon = Pictures
            .Balloon.ToTemplate("Balloon", order: 4)
            .OnLayer(LayerDefine.LAYER_BALLOON)
            .With(
                new Balloon(),
                new CircleCollider2D
                {
                    Radius = 0.5f,
                    Center = new(0, 0.1f),
                    IsTrigger = true,
                }
            )
            .WithChildren(pop, Pictures.String.ToTemplate("line_skel", order: 3).At(0, -1.25f, 0));
        // A solid collider, unlike the balloon's, so it shoves obstacles; mass 20 against their 1
        // keeps them from shoving it back much. At 1.6 up with radius 0.68, its rim starts 0.32
        // above the balloon's trigger, which tops out at 0.6.
        var shield = Pictures
            .Shield.ToTemplate("TouchSprite", order: 6)
            .OnLayer(LayerDefine.LAYER_TOUCH_SPRITE)
            .With(
                new Body2D
                {
                    GravityScale = 0,
                    Mass = 20,
                    Freeze = Freeze.RotationZ,
                },
                new CircleCollider2D { Radius = 0.68f },
                new TouchSprite()
            )
            .At(0, 1.6f, 0);
        var mover = new Template("Mover")
            .With(new BalloonMoveComponent { Speed = Rise })
            .WithChildren(balloon, new Template("BalloonRigibody"), shield);
        return new Template("Game")
            .With(new GameManager())
            .WithChildren(camera, Scenery.Build(), mover, Screen.Build());
    }
}
