namespace VodiveVirovaMiniGame;

/// <summary>
/// During play, a note that shows while every rope left sits in the slot of its colour and some still cross: the
/// board then looks done, and the player must be told what is left.
/// </summary>
public sealed class HomeButCrossedNote : Component
{
    /// <summary>Long enough for ropes that cross nothing to be found free and leave first.</summary>
    public const float SettleSeconds = 1.5f;

    /// <summary>The note, shown and hidden.</summary>
    public SceneObject? note;

    private float _heldFor;

    private VodiveVirovaGame? Game => GetComponentInParent<VodiveVirovaGame>();

    protected override void OnFrame()
    {
        _heldFor = AllHomeButCrossed() ? _heldFor + Time.Delta : 0;
        var shown = _heldFor >= SettleSeconds;
        if (note is not null && note.IsActive != shown)
            note.SetActive(shown);
    }

    /// <summary>A coloured board, every rope not yet free resting in a slot of its colour, and one of them unlocked.</summary>
    private bool AllHomeButCrossed()
    {
        if (Game is not { curGameStaus: VodiveVirovaGame.GameStaus.PlayGameing, ropeManager: { } ropes } game)
            return false;
        var left = ropes.ropes.Values.Where(rope => !rope.isFree).ToList();
        return left.Count > 0
            && left.All(rope => game.plugPlacesManager?.IsHaveSameColor(rope.colorID) == true)
            && left.All(rope => rope is { curRodState: RopeState.plugged, isPluggerBusy: false } && rope.IsSameColor())
            && left.Any(rope => !rope.IsLocking());
    }
}
