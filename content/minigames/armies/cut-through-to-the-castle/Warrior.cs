/*
 * Builds the player's template and the animation controller that drives it. Runner creates one
 * PlayerMove, fills its references with the blades, effects, label and camera rigs as it makes
 * them, and then hangs those objects on the figure. BuildMoves supplies the states, whose clip
 * events name methods of that same PlayerMove, so the component has to sit on the animated object.
 * The running camera is a sibling of the warrior, while the other three rigs are his children and
 * start inactive.
 */
namespace Krin.Content.CutThroughToTheCastle;

/// <summary>The warrior with two blades, carried by the runner, with its cameras, its attack area and its label.</summary>
internal static class Warrior
{
    /// <summary>
    /// Serves both as the name of the run state and as the target of the transitions back to it, so
    /// the two cannot drift apart.
    /// </summary>
    public const string RunState = "Run 1";
    /// <summary>
    /// No transition in BuildMoves leads to this state, so setting a parameter does not bring the
    /// controller into it.
    /// </summary>
    public const string AxeFinish = "BS_Finish";
    private const float StrikeSeconds = 0.45f;
    /// <summary>
    /// Scales the figure and with it all its children, so sizes and offsets given under the warrior
    /// grow by a quarter: the capsule's height of 1.3 becomes 1.625.
    /// </summary>
    private const float Size = 1.25f;

    /// <summary>How far behind the warrior's feet his level stands on the road.</summary>
    private const float HeelsBehind = 1.1f;

    /// <summary>
    /// Built once, when the class is first used, and shared by every runner made afterwards.
    /// </summary>
    public static AnimationController Moves { get; } = BuildMoves();

    /// <summary>The runner, with the warrior on it; the main camera follows whichever of its rigs is live.</summary>
    public static Template Runner()
    {
        var move = new PlayerMove
        {
            deathMat = Looks.Dead,
            LevelDownMat = Looks.LevelDown,
            AttackBossDian = Effects.Burst("Hit", Palette.Orange, 1.6f).Ending(),
        };
        var look = new PersonLook(Palette.Blue) { Headwear = Headwear.Helmet, Accent = Palette.Gold };
        var figure = Figure.Person("Knight", look).Skinned().Playing(Moves).Scaled(Size);
        move.ani = figure.RequireComponent<Animator>();
        move.bodyRender = figure.Part<SkinnedMeshRenderer>("Skin");
        // Blade also fastens the blade to the hand, so these two calls change the figure as well
        // as filling the references.
        move.dao_left = Blade(figure, Figure.LeftHand).Transform;
        move.dao_right = Blade(figure, Figure.RightHand).Transform;
        move.bodyHandRight = figure.Child(Figure.RightHand).Transform;
        var tail = Effects.Trail("Tail", Palette.Sky, 1.2f).Inactive();
        figure.Child(Figure.RightHand).WithChildren(tail);
        move.daoLineTail = tail;
        var parts = BodyParts();
        figure.Child(Figure.Body).WithChildren(parts);
        move.BodysPart = parts.Transform;

        // The size tag takes effect because Looks.Label turns rich text on: the number is drawn at
        // 70 beside an "Lv" at 44. The label component comes back through the out parameter so
        // that PlayerMove can hold it.
        var label = LabelAtTheHeels(Looks.Label("Lv<size=70>1</size>", 44, out var text));
        move.text = text;
        var axeArea = Effects.Sparkle("AxeArea", Palette.Gold, 0.8f, loops: true).At(0, 1, 1.2f).Inactive();
        var swordArea = Effects.Shockwave("SwordArea", Palette.Sky, 4).At(0, 0.2f, 1.5f).Inactive();
        (move.feiFuAttackArea, move.daoJianAttackArea) = (axeArea, swordArea);
        // These three rigs become children of the warrior, so their offsets are scaled too: (0, 4,
        // -7.2) puts the camera 5 above him and 9 behind.
        var tube = Rig("TubeRig", (0, 4, -7.2f), 22).Inactive();
        var finale = Rig("FinaleRig", (0, 4.8f, -8), 24).Inactive();
        // Stands to the right and behind; the yaw of -35 turns it back to the left, so that its
        // view crosses the warrior.
        var death = Rig("DeathRig", (2.8f, 3.2f, -3.6f), 30, yaw: -35).Inactive();
        (move.cinemationPaoQiang, move.cinemationFinalAttackShow, move.cinemationDeath) = (
            tube.RequireComponent<CameraRig>(),
            finale.RequireComponent<CameraRig>(),
            death.RequireComponent<CameraRig>()
        );
        // The clips' events call the warrior's handlers, so the warrior is the animated figure itself.
        figure.Name = "Warrior";
        // TriggerEventBody gets the same PlayerMove that is added here. The attack area's box
        // begins just ahead of his feet, from 0.1 to 1.4 along z before scaling, so it covers what
        // he is running into and nothing behind him.
        var warrior = figure
            .Tagged(AllTarget.player)
            .With(move, new TriggerEventBody { playerMove = move })
            .With(
                new Body { Mass = 1, FreezesRotation = true },
                new CapsuleCollider
                {
                    Radius = 0.28f,
                    Height = 1.3f,
                    Center = new(0, 0.66f, 0),
                    // The runner carries the warrior forward: the road must not hold him back.
                    Surface = Surface.Slippery,
                }
            )
            .At(0, 0.02f, 0)
            .WithChildren(
                new Template("AttackArea")
                    .With(new TriggerEventAttack())
                    .WithTriggerBox((2, 1.6f, 1.3f), (0, 0.8f, 0.75f)),
                axeArea,
                swordArea,
                label,
                tube,
                finale,
                death,
                Shadow()
            );
        // Belongs to the runner and not to the warrior, so it is neither scaled nor turned with
        // him. From 6.5 up and 8.5 back, a pitch of 26 degrees meets the road about 4.8 ahead of
        // the runner.
        var running = Rig("RunRig", (0, 6.5f, -8.5f), 26);
        move.cinemationStart = running.RequireComponent<CameraRig>();
        move.cinemation = running.Transform;
        return new Template("Runner").With(new CurrentPlayerParentMove()).WithChildren(warrior, running);
    }

    /// <summary>
    /// A positive pitch looks down, and a negative yaw looks to the left.
    /// </summary>
    private static Template Rig(string name, Xyz at, float pitch, float yaw = 0) =>
        new Template(name).With(new CameraRig { FieldOfView = 60 }).At(at).Turned(pitch, yaw, 0);

    /// <summary>
    /// The blade is modelled along z, with its grip at the origin, so the turn of 60 degrees swings
    /// it about the hand. Its glow starts inactive.
    /// </summary>
    private static Template Blade(Template figure, string hand)
    {
        var glow = Effects.Sparkle("Glow", Palette.Sky, 0.5f, loops: true).At(0, 0, 0.45f).Inactive();
        var blade = new Model()
            .Box((0.07f, 0.03f, 0.75f), Palette.Steel, (0, 0, 0.45f))
            .Box((0.22f, 0.05f, 0.05f), Palette.Gold, (0, 0, 0.06f))
            .Ball(0.05f, Palette.Bark, (0, 0, -0.02f))
            .ToTemplate("Blade")
            .At(0, -0.05f, 0.05f)
            .Turned(60, 0, 0)
            .WithChildren(glow);
        figure.Child(hand).WithChildren(blade);
        return blade;
    }

    /// <summary>Armour that a stronger warrior wears: a piece for every fifty levels.</summary>
    private static Template BodyParts() =>
        new Template("BodysPart").WithChildren(
            Piece("ShoulderL", new Model().Ball((0.2f, 0.12f, 0.2f), Palette.Gold), (-0.2f, 0.3f, 0)),
            Piece("ShoulderR", new Model().Ball((0.2f, 0.12f, 0.2f), Palette.Gold), (0.2f, 0.3f, 0)),
            Piece("Chest", new Model().Box((0.3f, 0.2f, 0.06f), Palette.Steel, bevel: 0.02f), (0, 0.18f, 0.13f)),
            Piece("Belt", new Model().Box((0.34f, 0.06f, 0.26f), Palette.Bark), (0, 0.02f, 0)),
            Piece("Banner", new Model().Box((0.04f, 0.5f, 0.24f), Palette.Red), (0, 0.45f, -0.18f))
        );

    private static Template Piece(string name, Model model, Xyz at) =>
        new Template(name)
            .With(new SkinnedMeshRenderer { Mesh = model.Mesh, SharedMaterial = Model.Matte })
            .At(at)
            .Inactive();

    /// <summary>
    /// Raised a little above the feet so that the disc does not coincide with the road's surface
    /// and flicker.
    /// </summary>
    private static Template Shadow() =>
        new Model()
            .Cylinder(0.45f, 0.01f, Palette.Ink.WithAlpha(0.35f), sides: 16)
            .ToTemplate("Shadow")
            .At(0, 0.03f, 0)
            .Shadowless();

    private static AnimationController BuildMoves()
    {
        var gait = Gait.Person;
        // Makes a state from a clip and hangs events on it, each at a share of the clip's length;
        // changing the seconds therefore moves the events as well. Without seconds, the gait is
        // left to settle the length.
        ControllerState State(
            string name,
            Move move,
            float? seconds = null,
            params (float Share, string Method)[] events
        )
        {
            var clip = gait.Clip(move, name, seconds);
            foreach (var (share, method) in events)
                clip.WithEvent(share, method);
            return new ControllerState(clip);
        }
        // Carries no condition, so it waits for no parameter. The single instance is shared by the
        // six attack states in the loop below.
        var back = new Transition(RunState);
        // With 0.45 seconds, the start handler is called at about 0.05 and the end handler at
        // about 0.43.
        ControllerState Strike(string side, string start, string end) =>
            State("Attack" + side, Move.Attack, StrikeSeconds, (0.1f, start), (0.95f, end));
        var strikeLeft = Strike("Left", nameof(PlayerMove.OnAttackStartLeft), nameof(PlayerMove.OnAttackEndLeft));
        var strikeRight = Strike("Right", nameof(PlayerMove.OnAttackStartRight), nameof(PlayerMove.OnAttackEndRight));
        var big = State(
            "AttackEnemy3",
            Move.Attack,
            0.5f,
            (0.1f, nameof(PlayerMove.OnAttackEnemy3Start)),
            (0.9f, nameof(PlayerMove.OnAttackEnemy3End))
        );
        // The four handlers run in the order of their shares, at 0.07, 0.21, 0.35 and about 0.67
        // seconds.
        var sword = State(
            "DaJian",
            Move.Cast,
            0.7f,
            (0.1f, nameof(PlayerMove.OnAttackStartDaoJian)),
            (0.3f, nameof(PlayerMove.OnAttackStartDaoJianTail)),
            (0.5f, nameof(PlayerMove.OnAttackDoingDaJian)),
            (0.95f, nameof(PlayerMove.OnAttackEndDaoJian))
        );
        (float, string)[] throwing = [(0.55f, nameof(PlayerMove.FeiTimeStart)), (0.6f, nameof(PlayerMove.FeiFuThrow))];
        // FeiTimeStart comes at 0.605 seconds and FeiFuThrow at 0.66, so the first has run before
        // the throw.
        var axe = State("FeiFu", Move.Shoot, 1.1f, throwing);
        var axeAgain = State(AxeFinish, Move.Shoot, 1.1f, throwing);
        // Left out of the loop below: like Death, Success and SuccessRun it has no transition of
        // its own, and only a trigger under FromAnyState leads out of it.
        var boss = State("AttackEndBoss", Move.Attack, 1.2f, (0.55f, nameof(PlayerMove.AttackBossEnd)));
        foreach (var once in new[] { strikeLeft, strikeRight, big, sword, axe, axeAgain })
            once.Transitions = [back];
        var run = State(RunState, Move.Run);
        var jump = State("Jump", Move.Jump, 1.2f);
        // Landing ends the jump, whatever the length of its clip. An attack begun in the air goes
        // back to the run first, and the run then passes to the jump while isOnGround is still
        // false.
        jump.Transitions = [new Transition(RunState, When.True("isOnGround"))];
        run.Transitions =
        [
            new Transition("Jump", When.False("isOnGround")),
            new Transition("Glide", When.True("isHuaXing")),
        ];
        // Only the run leads here, so a glide that begins during a jump shows only after the
        // controller has returned to the run.
        var glide = State("Glide", Move.Sit);
        glide.Transitions = [new Transition(RunState, When.False("isHuaXing"))];
        var idle = State("Idle", Move.Idle);
        idle.Transitions = [new Transition(RunState, When.True("isGameStart"))];
        // Transitions find their states by name, so a renamed state needs its transitions changed
        // too. The Attack trigger needs AttackInt as well, 1 for left and 0 for right; with any
        // other value neither strike starts.
        return new AnimationController("Warrior")
        {
            States =
            [
                idle,
                run,
                jump,
                glide,
                strikeLeft,
                strikeRight,
                big,
                sword,
                axe,
                axeAgain,
                boss,
                State("Death", Move.Die),
                State("Success", Move.Cheer),
                State("SuccessRun", Move.Run),
            ],
            FromAnyState =
            [
                new Transition("AttackLeft", When.Triggered("Attack"), When.Equal("AttackInt", 1)),
                new Transition("AttackRight", When.Triggered("Attack"), When.Equal("AttackInt", 0)),
                new Transition("AttackEnemy3", When.Triggered("AttackEnemy3")),
                new Transition("DaJian", When.Triggered("DaJianTrigger")),
                new Transition("FeiFu", When.Triggered("FeiFuTrigger")),
                new Transition("AttackEndBoss", When.Triggered("AttackEndBoss")),
                new Transition("Death", When.Triggered("Death")),
                new Transition("Success", When.Triggered("isSuccess")),
                new Transition("SuccessRun", When.Triggered("isSuccessRun")),
            ],
        };
    }

    /// <summary>
    /// The warrior's level stands on the road at his heels, the label's height below its holder (the figure's scale taken out): an enemy's level
    /// floats over that enemy's head, so the two stay apart on the screen as the warrior runs into the enemy.
    /// </summary>
    private static Template LabelAtTheHeels(Template label) =>
        new Template("LabelHolder").At(0, -CanvasPos.PlayerLabelHeight / Size, -HeelsBehind / Size).WithChildren(label);
}
