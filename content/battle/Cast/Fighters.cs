/*
 * Builds each fighter's template from its name. Of picks a figure, either a person with a look, an
 * animal or a slime, and passes it to Fighter, which adds the Card and the CardConfig holding its
 * size, effect points and optional standing effect. People go through Person first, which gives
 * them the moves from Falls; the wolf and the slime skip that and keep what Figure gives them.
 * BattleContent calls Of for every entry in Names to fill the character bundles.
 */
using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>The fighters: figures of the kit that move, each with its model record and its size on the field.</summary>
public static class Fighters
{
    /// <summary>
    /// Must stay in step with the cases of Of: a name listed here without a case makes the content
    /// build throw, and a case that is missing here gets no bundle from BattleContent.
    /// </summary>
    public static readonly string[] Names =
    [
        "knight",
        "archer",
        "mage",
        "cleric",
        "brute",
        "goblin",
        "shaman",
        "wolf",
        "slime",
        "warlord",
    ];

    /// <summary>
    /// The optional size is relative and is multiplied by FieldScale: the knight's 1 becomes 1.6,
    /// the brute's 1.1 becomes 1.76 and the warlord's 1.9 becomes 3.04. Goblin and shaman start
    /// from the same PersonLook.Goblin, and with copies it, so neither changes the other. The
    /// warlord alone names a standing effect, which has to exist in BattleEffects under that name.
    /// An unknown fighter throws.
    /// </summary>
    public static Template Of(string name) =>
        name switch
        {
            "knight" => Fighter(name, Person(name, PersonLook.Knight(Palette.Blue))),
            "archer" => Fighter(
                name,
                Person(
                    name,
                    new PersonLook(Palette.Leaf)
                    {
                        Headwear = Headwear.Hood,
                        RightHand = Gear.Bow,
                        Hair = Palette.Gold,
                    }
                )
            ),
            "mage" => Fighter(
                name,
                Person(
                    name,
                    new PersonLook(Palette.Purple)
                    {
                        Headwear = Headwear.WizardHat,
                        RightHand = Gear.Staff,
                        Cape = Palette.Purple.Darker(0.3f),
                        HasBeard = true,
                    }
                )
            ),
            "cleric" => Fighter(
                name,
                Person(
                    name,
                    new PersonLook(Palette.Cream)
                    {
                        Headwear = Headwear.LongHair,
                        Hair = Palette.Orange,
                        RightHand = Gear.Staff,
                        Accent = Palette.Gold,
                    }
                )
            ),
            "brute" => Fighter(
                name,
                Person(
                    name,
                    new PersonLook(Palette.Red)
                    {
                        Headwear = Headwear.HornedHelmet,
                        RightHand = Gear.Axe,
                        Bulk = 1.25f,
                        HasBeard = true,
                        IsAngry = true,
                    }
                ),
                1.1f
            ),
            "goblin" => Fighter(name, Person(name, PersonLook.Goblin with { RightHand = Gear.Club })),
            "shaman" => Fighter(
                name,
                Person(
                    name,
                    PersonLook.Goblin with
                    {
                        Shirt = Palette.Teal,
                        Headwear = Headwear.Hood,
                        RightHand = Gear.Staff,
                    }
                )
            ),
            "wolf" => Fighter(name, Figure.Animal(name, Palette.Slate), 1.05f),
            "slime" => Fighter(name, Figure.Slime(name, Palette.Lime), 0.95f),
            "warlord" => Fighter(
                name,
                Person(
                    name,
                    new PersonLook(Palette.Ink)
                    {
                        Headwear = Headwear.Crown,
                        RightHand = Gear.Sword,
                        LeftHand = Gear.Shield,
                        Cape = Palette.Red,
                        Bulk = 1.3f,
                        IsAngry = true,
                        IsMasked = true,
                    }
                ),
                1.9f,
                standEffect: "boss_aura"
            ),
            _ => throw new ArgumentException($"No fighter '{name}'."),
        };

    /// <summary>
    /// Offline models keep their mesh renderers as they are built, so the model's effects can reach them.
    /// </summary>
    private static Template Fighter(string name, Template figure, float size = 1, string? standEffect = null) =>
        figure.With(
            new Card { isOffline = true },
            new CardConfig
            {
                size = size * FieldScale,
                anchor = new Vector3(0, 1.05f, 0),
                buffHeadPoint = new Vector3(0, 1.1f, 0),
                buffCenterPoint = new Vector3(0, 0.5f, 0),
                shifaPoint = new Vector3(0, 0.65f, 0.35f),
                shoujiPoint = new Vector3(0, 0.55f, 0),
                standEffectPath = standEffect is null ? null : Paths.Effect(standEffect),
            }
        );

    /// <summary>
    /// Hands every person the same controller object, whose death is the sideways fall from Falls,
    /// so a change to that controller concerns all of them and not one fighter.
    /// </summary>
    private static Template Person(string name, PersonLook look) => Figure.Person(name, look).Playing(Falls.Person);

    /// <summary>The figures are a unit tall; on the field they stand this much taller.</summary>
    public const float FieldScale = 1.6f;
}
