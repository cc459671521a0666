namespace Krin.Content.UntangleTheRopes;

/// <summary>The rules that a person must know, each told on the level screen of the first level where it matters.</summary>
public static class LevelRules
{
    public const string FreeInColour =
        "Tap a plug to lift it, then tap an empty slot. A rope is free when it crosses no other rope and its plug sits in the slot of its colour.";

    public const string FreeUncrossed =
        "No colours here: a rope is free as soon as it crosses no other rope. Free every rope before the moves run out.";

    public const string OrderOfMoves =
        "A plug in the slot of its colour can still leave its rope crossed: the order of your moves decides how the ropes wrap.";

    public const string Bomb =
        "A bomb counts down each time its rope moves. If it reaches 0 while the rope still crosses another, it blows up.";

    public const string Padlock =
        "A padlocked rope can move but cannot come free. Free the rope of the padlock's colour, which carries its key, and the padlock opens.";

    /// <summary>A lifted plug is carried in front of the ropes it passes, so a tangle shows its moves, the last on top.</summary>
    public const string ReadTheTangle =
        "A plug passes in front of the ropes, so the rope on top moved last: move its plug back first, then the next on top, until no rope crosses another.";

    /// <summary>
    /// A long tangle of coloured slots moves some ropes twice, and a plug moved back is drawn on top again; the order to
    /// follow is the one the board showed at the start, each rope once down to the bottom one, even where a rope
    /// already moved now lies over it. Then the plugs go home, whose slots are empty by then.
    /// </summary>
    public const string ReadTheLongTangle =
        "A plug passes in front, so the rope on top moved last. Move each plug once to the empty slot, top rope first, bottom last, then plug each home.";

    /// <summary>Shown during play while every plug left sits in the slot of its colour and ropes still cross.</summary>
    public const string HomeButCrossed =
        "Every plug is home, but ropes still cross: lift the plug of the rope on top into an empty slot, then undo the rest from the top down.";

    /// <summary>The shuffles from which a tangle is long enough that a person must read it to undo it.</summary>
    public const int LongTangle = 5;

    /// <summary>
    /// On the plain board a tangle of two moves must already be read: the rope drawn on top is the one moved last,
    /// which need not be the one in front, and a plug carried over it by the look of the ropes winds them together.
    /// </summary>
    public const int TwoMoveTangle = 2;

    /// <summary>For each level, the rule that first matters there, or the usual line on how to play.</summary>
    /// <param name="readFrom">The shuffles from which a level tells how to read its tangle.</param>
    public static IEnumerable<string> Hints(
        IReadOnlyList<UntanglePlan> plans,
        string usual = Board.HowToPlay,
        int readFrom = LongTangle
    )
    {
        bool coloured = false,
            plain = false,
            bomb = false,
            padlock = false,
            order = false;
        foreach (var plan in plans)
        {
            string hint = usual;
            if (plan.Lock is not null && !padlock)
                (hint, padlock) = (Padlock, true);
            else if (plan.Bomb is not null && !bomb)
                (hint, bomb) = (Bomb, true);
            else if (plan.Colored && !coloured)
                (hint, coloured) = (FreeInColour, true);
            else if (plan.Colored && plan.Ropes > 1 && !order)
                (hint, order) = (OrderOfMoves, true);
            else if (!plan.Colored && !plain)
                (hint, plain) = (FreeUncrossed, true);
            else if (plan.Shuffles >= readFrom)
                hint = plan.Colored && plan.Shuffles >= LongTangle ? ReadTheLongTangle : ReadTheTangle;
            yield return hint;
        }
    }
}
