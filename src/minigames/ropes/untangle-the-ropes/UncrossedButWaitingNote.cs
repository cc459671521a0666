namespace VodiveVirovaMiniGame;

/// <summary>
/// During play, a note that shows while no rope left crosses another and still the board has not been won: a rope
/// whose plug is not in the slot of its colour, or that is padlocked, waits, and the player must be told which.
/// </summary>
public sealed class UncrossedButWaitingNote : Component
{
    /// <summary>Long enough for ropes that cross nothing and may come free to be found free and leave first.</summary>
    public const float SettleSeconds = 1.5f;

    /// <summary>The note, shown and hidden; its label says what is left.</summary>
    public SceneObject? note;

    /// <summary>The names of the rope colours, by colour ID, as the player reads them.</summary>
    public string[] colourNames = [];

    private float _heldFor;

    private VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    public static string AwayFromHome(string colour) =>
        $"The {colour} rope crosses nothing, but a rope is free only in the slot of its colour: move its plug to the {colour} slot.";

    public static string Padlocked(string colour) =>
        $"The {colour} rope crosses nothing, but its padlock holds it: free the rope of the padlock's colour first.";

    protected override void OnFrame()
    {
        var left = WhatIsLeft();
        _heldFor = left is null ? 0 : _heldFor + Time.Delta;
        var shown = _heldFor >= SettleSeconds;
        if (shown && note?.GetComponentInChildren<Label>(includeInactive: true) is { } label && label.Text != left)
            label.Text = left!;
        if (note is not null && note.IsActive != shown)
            note.SetActive(shown);
    }

    /// <summary>What keeps a board on which no rope left crosses another from being won, or nothing.</summary>
    private string? WhatIsLeft()
    {
        if (Game is not { curGameStaus: VodiveVirovaGame.GameStaus.PlayGameing, ropeManager: { } ropes })
            return null;
        var left = ropes.ropes.Values.Where(rope => !rope.isFree).ToList();
        if (left.Count == 0 || left.Any(rope => !Resting(rope) || rope.ropeChecker.Crosses(countFreeRopes: true)))
            return null;
        if (left.FirstOrDefault(rope => !rope.IsSameColor()) is { } away)
            return AwayFromHome(ColourOf(away));
        if (left.FirstOrDefault(rope => rope.IsLocking()) is { } locked)
            return Padlocked(ColourOf(locked));
        return null;
    }

    private static bool Resting(Rope rope) => rope is { curRodState: RopeState.plugged, isPluggerBusy: false };

    private string ColourOf(Rope rope) =>
        rope.colorID >= 0 && rope.colorID < colourNames.Length ? colourNames[rope.colorID] : $"#{rope.colorID}";
}
