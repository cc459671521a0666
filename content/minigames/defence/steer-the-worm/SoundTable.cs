/*
 * Maps the names the game plays sounds by to clips, with numbered variants of one name sharing a
 * single clip.
 */
namespace Krin.Content.SteerTheWorm;

/// <summary>Every sound the game names, with its variants, made from the kit's sounds.</summary>
internal static class SoundTable
{
    /// <summary>
    /// Builds a new table at each read.
    /// </summary>
    public static UDictionary<string, SoundClip> All
    {
        get
        {
            var table = new UDictionary<string, SoundClip>
            {
                ["Win sound 23"] = Sounds.Win,
                ["default_ui_click"] = Sounds.Click,
                ["Zipper_02"] = Sounds.Fall,
            };
            Variants(table, "Mining {0}", 1, 3, Sounds.Clang);
            Variants(table, "Dog bark {0}", 3, 5, Sounds.Pop);
            Variants(table, "Cat meow {0}", 3, 5, Sounds.Match);
            Variants(table, "Dagger woosh {0}", 7, 10, Sounds.Hit);
            Variants(table, "Body Drop {0}", 1, 5, Sounds.Place);
            return table;
        }
    }

    /// <summary>
    /// Both bounds are included: "Mining {0}" from 1 to 3 adds "Mining 1", "Mining 2" and "Mining
    /// 3", the number going in without padding.
    /// </summary>
    private static void Variants(UDictionary<string, SoundClip> table, string name, int least, int most, SoundClip clip)
    {
        for (int variant = least; variant <= most; variant++)
            table[string.Format(name, variant)] = clip;
    }
}
