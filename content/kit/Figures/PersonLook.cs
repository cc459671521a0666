namespace Krin.Content;

/// <summary>What a person wears on the head.</summary>
public enum Headwear
{
    Hair,
    Bald,
    LongHair,
    Cap,
    Helmet,
    HornedHelmet,
    WizardHat,
    Crown,
    Hood,
    Beanie,
    StrawHat,
    PeakedCap,
}

/// <summary>What a person holds.</summary>
public enum Gear
{
    None,
    Sword,
    Axe,
    Club,
    Spear,
    Staff,
    Bow,
    Gun,
    Shield,
    Sack,
    Suitcase,
}

/// <summary>How a person looks. All but the shirt has a default.</summary>
public sealed record PersonLook(Color Shirt)
{
    public Color Skin { get; init; } = Palette.Skin;
    public Color Trousers { get; init; } = Palette.Navy;
    public Color Hair { get; init; } = Palette.Bark;
    public Headwear Headwear { get; init; }

    /// <summary>The colour of the headwear and of a shield or gem; the shirt's unless set.</summary>
    public Color? Accent { get; init; }

    public Color? Cape { get; init; }
    public Gear RightHand { get; init; }
    public Gear LeftHand { get; init; }

    /// <summary>How broad the body is; 1.5 is a brute.</summary>
    public float Bulk { get; init; } = 1;

    public bool IsAngry { get; init; }
    public bool IsMasked { get; init; }
    public bool HasBeard { get; init; }

    /// <summary>Pointed ears and tusks.</summary>
    public bool IsMonster { get; init; }

    public static PersonLook Goblin =>
        new(Palette.Earth)
        {
            Skin = Palette.Lime.Darker(0.15f),
            Trousers = Palette.Bark,
            Headwear = Headwear.Bald,
            IsMonster = true,
            IsAngry = true,
        };

    public static PersonLook Knight(Color team) =>
        new(team)
        {
            Headwear = Headwear.Helmet,
            RightHand = Gear.Sword,
            LeftHand = Gear.Shield,
        };

    /// <summary>All of one colour. In white it takes whatever tint a game gives it.</summary>
    public static PersonLook Plain(Color color) =>
        new(color)
        {
            Skin = color,
            Trousers = color,
            Headwear = Headwear.Bald,
        };

    internal Color Trim => Accent ?? Shirt;
}
