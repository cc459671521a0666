namespace CardLanes;

/// <summary>
/// A line that says why a card sprang back into the hand: what it needs and where it goes. It shows for a few seconds
/// of real time, so that it reads the same while the battle is slowed or paused.
/// </summary>
public sealed class RefusalNote : Component
{
    public const float ShownSeconds = 2.5f;

    public Label? text;

    /// <summary>What each card kind needs, by kind.</summary>
    public string[] reasons = [];

    /// <summary>What a card pressed and let go without leaving the hand needs.</summary>
    public string notDragged = "";

    /// <summary>What an Upgrade needs that came down on units that are all at the top rank already.</summary>
    public string atTopRank = "";

    private float left;

    protected override void OnCreate()
    {
        this.Battle()?.refusal = this;
        Owner.SetActive(false);
    }

    /// <summary>
    /// Says what a card of a kind needed; a card that never left the hand needed a drag, and an Upgrade over units
    /// that cannot rise further needed lower ones.
    /// </summary>
    public void Show(int kind, bool draggedOut, bool allAtTopRank = false)
    {
        if (this.Battle()?.IsRunning != true)
            return;
        string line =
            !draggedOut ? notDragged
            : kind == ChanScr.Upgrade && allAtTopRank && atTopRank.Length > 0 ? atTopRank
            : kind >= 0 && kind < reasons.Length ? reasons[kind]
            : "";
        if (line.Length == 0)
            return;
        text?.Text = line;
        left = ShownSeconds;
        Owner.SetActive(true);
    }

    protected override void OnFrame()
    {
        left -= Time.UnscaledDelta;
        if (left <= 0 || this.Battle()?.IsRunning != true)
            Owner.SetActive(false);
    }
}
