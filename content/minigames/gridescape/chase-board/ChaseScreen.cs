/*
 * Bundles the texts, sprites and sounds of a level screen into one immutable value, with a
 * ready-made set for the police and thief town.
 */
namespace Krin.Content.ChaseBoard;

/// <summary>The words and looks that a chase game's level screen takes.</summary>
public sealed record ChaseScreen(
    string Tips,
    string FailText,
    Sprite Backdrop,
    Sprite Police,
    Sprite Thief,
    Sprite Grandma,
    IReadOnlyList<SoundClip> Sounds
)
{
    /// <summary>
    /// Each read builds a new record with a new sound list, so two reads do not compare equal.
    /// </summary>
    public static ChaseScreen Town =>
        new(
            "Drag a police officer to a glowing point. Leave the thief no way out!",
            "The thief got away!",
            Art.Backdrop(Palette.Grass.Lighter(0.2f), Palette.Leaf),
            BoardArt.Police,
            BoardArt.Thief,
            BoardArt.Grandma,
            [Content.Sounds.Step, Content.Sounds.Pop, Content.Sounds.Win, Content.Sounds.Lose]
        );
}
