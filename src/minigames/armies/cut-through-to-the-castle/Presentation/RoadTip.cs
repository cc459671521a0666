namespace VazUza;

/// <summary>
/// The line that tells what the road asks of the player next, where nothing else on the road says it: the spring
/// board whose jump alone crosses the gap beyond it, and the sword or axe that cuts down enemies stronger than the
/// warrior, each while the warrior comes up to it; and, when the level stands still after a pause, that a touch sets
/// it going again.
/// </summary>
public sealed class RoadTip : Component
{
    public const string JumpTip = "A gap ahead: steer onto the purple spring board to jump it!";
    public const string SwordTip = "A big sword ahead: take it to cut down the enemy in front, however strong!";
    public const string AxeTip = "An axe ahead: take it, and its throw fells every enemy in its path!";
    public const string PressTip = "Touch the screen to run on.";

    /// <summary>How far before a board or a weapon the line shows: some three seconds of running, time to read it and change lanes.</summary>
    public const float Ahead = 40;

    public SceneObject? line;

    private Label? text;
    private TiaoBan[] boards = [];
    private Item[] weapons = [];

    protected override void OnFirstFrame()
    {
        var level = this.InScope<GameManagerVazUza>()?.Owner;
        boards = level?.GetComponentsInChildren<TiaoBan>(includeInactive: true) ?? [];
        weapons = level?.GetComponentsInChildren<Item>(includeInactive: true) ?? [];
        text = line?.GetComponentInChildren<Label>(includeInactive: true);
    }

    protected override void OnFrame()
    {
        string? tip = Tip();
        if (tip is not null && text is not null && text.Text != tip)
            text.Text = tip;
        bool shown = tip is not null;
        if (line is not null && line.IsActive != shown)
            line.SetActive(shown);
    }

    /// <summary>The line for now, or none.</summary>
    private string? Tip()
    {
        if (this.InScope<GameManagerVazUza>() is not { isGameOver: false, player: { isOver: false } warrior } manager)
            return null;
        if (manager.WaitsForPress)
            return PressTip;
        float z = warrior.Transform.Position.Z;
        var next = boards
            .Where(board => board != null && !board.isTriggerPlayer)
            .Select(board => (Z: board.Transform.Position.Z, Tip: JumpTip))
            .Concat(
                weapons
                    .Where(weapon => weapon != null && !weapon.isTriggerPlayer)
                    .Select(weapon =>
                        (Z: weapon.Transform.Position.Z, Tip: weapon.item == Items.daJian ? SwordTip : AxeTip)
                    )
            )
            .Where(thing => thing.Z - z is > 0 and < Ahead)
            .OrderBy(thing => thing.Z)
            .Select(thing => thing.Tip)
            .FirstOrDefault();
        return next;
    }
}
