using System.Globalization;

namespace DaruRarEreva;

/// <summary>
/// The line at the bottom of the screen, which says what the rope whose turn it is asks for: a rope from peg to peg,
/// counted when a stage has more than one, or a loop round the big balls; where a block that no rope may touch stands,
/// it says so, since a stroke over it is thrown away, and where a bomb lies, what it does. Once a stage's ropes are
/// drawn it says what the balls must do. A stage that ends in a box names the balls that the box needs, as its count
/// and the loss panel do.
/// </summary>
public sealed class RopeHint : Component, IBallGamePart
{
    public Label? label;

    /// <summary>A rope between two pegs; {0} is the rope's number in its stage and {1} the stage's ropes.</summary>
    public string pegToPeg = "Draw rope {0} of {1} from peg to peg.";

    /// <summary>The only rope of its stage, between two pegs.</summary>
    public string onlyRope = "Draw a rope from peg to peg, so that the balls roll into the cup.";

    /// <summary>The only rope of a stage that ends in a box; {0} is the balls the box needs for the next stage.</summary>
    public string onlyRopeToBox = "Draw a rope from peg to peg, so that {0} balls roll into the box.";

    /// <summary>The only rope of a stage whose box needs a single ball, a multiply gate lying ahead.</summary>
    public string onlyRopeToBoxOne = "Draw a rope from peg to peg, so that a ball rolls into the box.";

    /// <summary>Said after a rope from peg to peg while a block that no rope may touch is in sight.</summary>
    public string blocked = "A rope that touches the pink block is thrown away: draw it round the block.";

    /// <summary>Said after a rope from peg to peg while a bomb lies among the stage's balls.</summary>
    public string bomb = "A ball that touches the black bomb sets it off: it bursts the balls near it.";

    public string loop = "Now draw a loop all round the pink balls: it squeezes them until they burst.";
    public string watch = "Roll enough balls into the cup!";

    /// <summary>Said once a stage that ends in a box is drawn; {0} is the balls the box needs.</summary>
    public string watchBox = "Roll {0} balls into the box for the next stage!";

    /// <summary>Said once a stage whose box needs a single ball is drawn.</summary>
    public string watchBoxOne = "Roll a ball into the box for the next stage!";

    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    protected override void OnFrame()
    {
        if (label is null || game?.Level is not { } level)
            return;
        label.Text = Say(level.m_ropeControllerList, level.m_ropeIndex, EndsInBox(level) ? level.BallsToGoOn() : 0);
    }

    // A stage before the last ends in a box, whose count must reach the level's number for the next stage to open.
    private static bool EndsInBox(LevelCtrl level) => level.m_cameraIndex < level.cameraPosYList.Count;

    /// <summary>What the hint says; <paramref name="toBox"/> is the balls that the stage's box needs, 0 for the cup.</summary>
    private string Say(List<RopeController> ropes, int index, int toBox)
    {
        if (index >= ropes.Count)
            return ToBox(toBox, watch, watchBoxOne, watchBox);
        if (ropes[index].ropeType == RopeType.kSoft)
            return loop;
        int hard = ropes.Count(rope => rope.ropeType == RopeType.kHard);
        string say =
            hard > 1
                ? string.Format(CultureInfo.InvariantCulture, pegToPeg, index + 1, ropes.Count)
                : ToBox(toBox, onlyRope, onlyRopeToBoxOne, onlyRopeToBox);
        if (HasBlock(ropes[index]))
            say = $"{say} {blocked}";
        return HasBomb(ropes[index]) ? $"{say} {bomb}" : say;
    }

    private static string ToBox(int needed, string cup, string one, string many) =>
        needed switch
        {
            0 => cup,
            1 => one,
            _ => string.Format(CultureInfo.InvariantCulture, many, needed),
        };

    private static bool HasBomb(RopeController rope) =>
        rope.Transform.Parent?.Owner.GetComponentsInChildren<BombCtrl>().Any(bomb => bomb.Owner.IsActiveInTree) == true;

    // A block on the no-drawing layer throws a whole stroke away; a passable zone only greys the part inside it.
    private static bool HasBlock(RopeController rope) =>
        rope.Transform.Parent?.Owner.GetComponentsInChildren<Collider2D>()
            .Any(zone =>
                zone.Owner.Layer == PhysicsSetting.L16Layer
                && zone.Owner.Name != RopeController.PassableZone
                && zone.Owner.IsActiveInTree
            ) == true;
}
