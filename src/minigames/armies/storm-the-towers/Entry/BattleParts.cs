namespace CardLanes;

/// <summary>
/// How a part of the battle finds the registry of the opening that holds it: in its level root's scope, so that a
/// part of a level that has gone reaches nothing of the next.
/// </summary>
public static class BattleParts
{
    /// <summary>The registry of the part's opening; none outside a level, or once its level has gone.</summary>
    public static MyGameManager? Battle(this Component part) => part.InScope<MyGameManager>();

    /// <summary>The sound player of the part's opening.</summary>
    public static SoundManager? Sounds(this Component part) => part.Battle()?.sounds;
}
