namespace Krin.Content.DrawAShield;

/// <summary>The animation controllers, under the names of the parameters that the pieces set.</summary>
internal static class Moves
{
    private const string DeathType = "deathType";
    private const string AttackType = "attackType";

    /// <summary>Trembles while the level runs, cheers at a win, and sits down in tears or falls by its death's kind.</summary>
    public static AnimationController Hero =>
        field ??= ByNumber(
            Gait.Person.Controller(
                ("idle", Move.Sad),
                ("success", Move.Cheer),
                ("cry", Move.Sit),
                ("fall", Move.Die),
                ("burn", Move.Die)
            ),
            DeathType,
            "cry",
            "fall",
            "burn"
        );

    public static AnimationController Dog => field ??= Gait.Animal.Controller(("idle", Move.Idle), ("run", Move.Run));

    public static AnimationController KnifeMan =>
        field ??= Gait.Person.Controller(("idle", Move.Idle), ("run", Move.Run), ("attack", Move.Attack));

    public static AnimationController GunMan =>
        field ??= ByNumber(Gait.Person.Controller(("idle", Move.Idle), ("shoot", Move.Shoot)), AttackType, "shoot");

    /// <summary>Goes to the state of index n when the integer parameter becomes n; it starts at −1.</summary>
    private static AnimationController ByNumber(
        AnimationController controller,
        string parameter,
        params string[] states
    )
    {
        controller.Defaults[parameter] = -1;
        for (int n = 0; n < states.Length; n++)
            controller.FromAnyState.Add(new Transition(states[n], When.Equal(parameter, n)));
        return controller;
    }
}
