/*
 * Assembles the slicing game's object tree. Root creates the components first, then hangs them on
 * templates, and last sets the references between them, because the camera, stroke and sparkle
 * must exist before the level and cutter can point at them. Stroke, Guide and Hud each build one
 * branch; Guide and Hud take a component made in Root, so that the same instance is both attached
 * to the tree and known to the level.
 */
using ZudaVevoze;
using static Krin.Content.Palette;

namespace Krin.Content.SliceTheAnimalsApart;

/// <summary>The game object: the level on its root, the cutter, the camera, the guide and the interface.</summary>
internal static class GameTemplate
{
    /// <summary>
    /// Shown both in the hint of the interface and on the launcher's card, so one edit changes
    /// both.
    /// </summary>
    public const string HowToPlay = "Swipe straight across the shapes to cut them, until no two animals share a piece.";

    /// <summary>
    /// Half of the 12.8 units that the backdrop is tall (640 pixels at 50 a unit). Change one and
    /// the other has to follow, or the scenery no longer matches the view.
    /// </summary>
    private const float CameraHalfHeight = 6.4f;
    private const int HudOrder = 10;
    /// <summary>
    /// Negative because offsets from the top edge run downwards; the cuts counter goes a further 84
    /// below it.
    /// </summary>
    private const float BelowTopBar = -(Ui.TopBar + 10);

    public static Template Root()
    {
        var level = new LevelEnter { SpriteMat = Model.Matte };
        var cutter = new SliceController();
        var guide = new GuideManager();
        var view = new BattleView();
        var sounds = new SoundManager
        {
            mWin = Sounds.Win,
            mLose = Sounds.Lose,
            mClick = Sounds.Click,
            mSlicer = Sounds.Whoosh,
        };
        // Built switched off, like the sparkle below; the level gets a reference to its Camera and
        // the cutter one to the sparkle's template.
        var camera = Stage.FlatCamera(CameraHalfHeight, Sky, "Camera").Inactive();
        var stroke = Stroke();
        var effect = Effects.Sparkle("Cut Sparkle", White, 0.7f).Ending().Inactive();
        // The root carries two sound sources: a looping one with no variable, and this one. The
        // variable is what lets the sound manager be given the right one of the two.
        var oneShot = new SoundSource { PlayOnEnable = false };
        var root = new Template("minigame")
            .With(level, new LoadManager(), new SoundSource { PlayOnEnable = false, Loop = true }, sounds, oneShot)
            .WithChildren(
                new Template("Cutter2D").With(cutter),
                camera,
                Stage.Sun(pitch: 40, yaw: 20),
                stroke,
                effect,
                Guide(guide),
                Hud(view)
            );
        (level.battleView, level.mSliceController, level.mSoundManager, level.mGuideManager) = (
            view,
            cutter,
            sounds,
            guide
        );
        // The level wants the Camera component and not the template around it. RequireComponent
        // takes it from the very template that is placed in the tree, so the two cannot differ.
        level.mCamera = camera.RequireComponent<Camera>();
        (cutter.strokeLine, cutter.cutEffect) = (stroke.RequireComponent<LineRenderer>(), effect);
        sounds.mOneShotSource = oneShot;
        return root;
    }

    /// <summary>
    /// The line starts disabled, so nothing is drawn until it is enabled. The cutter gets this
    /// LineRenderer as its strokeLine.
    /// </summary>
    private static Template Stroke() =>
        new Template("Stroke").With(
            new LineRenderer
            {
                StartColor = White,
                EndColor = White.WithAlpha(0.7f),
                StartWidth = 0.09f,
                EndWidth = 0.09f,
                Rounded = true,
                SortingOrder = 20,
                Enabled = false,
            }
        );

    private static Template Guide(GuideManager guide)
    {
        // The trail sits on the parent and the hand is its child, so moving Guide carries the hand
        // and draws the trail in one go. The hand alone starts inactive; z -3 sets it apart from
        // the pieces at z 0.
        var hand = Skin.Hand.ToTemplate("Pointer", 30).Scaled(0.6f).At(0, 0, -3).Inactive();
        return new Template("Guide")
            .With(
                guide,
                new TrailRenderer
                {
                    Lifetime = 0.6f,
                    StartColor = White,
                    EndColor = White.WithAlpha(0),
                    StartWidth = 0.12f,
                    EndWidth = 0.02f,
                    SortingOrder = 25,
                }
            )
            .WithChildren(hand);
    }

    /// <summary>
    /// Fills the view's fields from the widgets and then puts that view on the screen. A title
    /// carries its Label itself, while counters and hints keep theirs in a part named "Text", hence
    /// the two ways of fetching it.
    /// </summary>
    private static Template Hud(BattleView view)
    {
        var title = Ui.Title("Level", "Level 1", 48).Pin(Alignment.Top, (0, BelowTopBar), (400, 70));
        var cuts = Ui.Counter("Cuts", Icons.Sword, "0/1").Pin(Alignment.Top, (0, BelowTopBar - 84));
        var again = Ui.IconButton("Restart", Icons.Restart, Orange).Pin(Alignment.TopRight, (-24, -24), (96, 96));
        view.Text_lv = title.RequireComponent<Label>();
        view.Text_DrawCount = cuts.Part<Label>("Text");
        view.Btn_ReSet = again.RequireComponent<Button>();
        var hint = Ui.Hint("Hint", HowToPlay);
        view.Text_Hint = hint.Part<Label>("Text");
        return Ui.Screen("Hud", HudOrder).With(view).WithChildren(title, cuts, again, hint);
    }
}
