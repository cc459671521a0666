using System.Globalization;

namespace DaruRarEreva;

/// <summary>
/// The line at the bottom of the screen, which says what the rope whose turn it is asks for: a rope from peg to peg,
/// counted when a stage has more than one, or a loop round the big balls; where a block that no rope may touch stands,
/// it says so, since a stroke over it is thrown away, and where a bomb lies, what it does. Once a stage's ropes are drawn it says what the balls must do.
/// </summary>
public sealed class RopeHint : Component, IBallGamePart
{
    public Label? label;

    /// <summary>A rope between two pegs; {0} is the rope's number in its stage and {1} the stage's ropes.</summary>
    public string pegToPeg = "Draw rope {0} of {1} from peg to peg.";

    /// <summary>The only rope of its stage, between two pegs.</summary>
    public string onlyRope = "Draw a rope from peg to peg, so that the balls roll into the cup.";

    /// <summary>Said after a rope from peg to peg while a block that no rope may touch is in sight.</summary>
    public string blocked = "A rope that touches the pink block is thrown away: draw it round the block.";

    /// <summary>Said after a rope from peg to peg while a bomb lies among the stage's balls.</summary>
    public string bomb = "A ball that touches the black bomb sets it off: it bursts the balls near it.";

    public string loop = "Now draw a loop all round the pink balls: it squeezes them until they burst.";
    public string watch = "Roll enough balls into the cup!";

    private BallGame? game;

    public void Join(BallGame game) => this.game = game;

    protected override void OnFrame()
    {
        if (label is null || game?.Level is not { } level)
            return;
        label.Text = Say(level.m_ropeControllerList, level.m_ropeIndex);
    }

    private string Say(List<RopeController> ropes, int index)
    {
        if (index >= ropes.Count)
            return watch;
        if (ropes[index].ropeType == RopeType.kSoft)
            return loop;
        int hard = ropes.Count(rope => rope.ropeType == RopeType.kHard);
        string say =
            hard > 1 ? string.Format(CultureInfo.InvariantCulture, pegToPeg, index + 1, ropes.Count) : onlyRope;
        if (HasBlock(ropes[index]))
            say = $"{say} {blocked}";
        return HasBomb(ropes[index]) ? $"{say} {bomb}" : say;
    }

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
