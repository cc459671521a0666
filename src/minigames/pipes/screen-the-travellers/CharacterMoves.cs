/*
 * Gives the animation names as strings that must match the controllers exactly, since
 * Character.PlayAnimation silently skips a state that a controller lacks.
 */
namespace AirportSecurity;

/// <summary>The animation states and flags that the checkpoint plays on travellers and officers.</summary>
public static class CharacterMoves
{
    public const string RunToSaoMiao = "RunToSaoMiao";
    public const string Happy = "Happy";
    public const string Nervous = "jinzhang";
    public const string Arrested = "beizhua";
    public const string LetThrough = "fangxing";
    public const string Dance = "Dance";

    /// <summary>
    /// Passed to SetFlag as a boolean parameter, not to PlayAnimation as a state.
    /// </summary>
    public const string ToIdle = "ToIdle";
    public const string PanJue = "PanJue";

    public const string OfficerIdle = "Idle";
    public const string OfficerArrest = "daibu";

    public const string HandSearching = "SouShen";
    public const string HandIdle = "Idle";
}
