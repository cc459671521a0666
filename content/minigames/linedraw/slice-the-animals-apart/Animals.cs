using static Krin.Content.Palette;

namespace Krin.Content.SliceTheAnimalsApart;

/// <summary>The animals: lit figures that idle where they stand, their object at the middle of the body.</summary>
internal static class Animals
{
    public const string Sheep = "Animal_Sheep";
    public const string Dog = "Animal_Dog";
    public const string Pig = "Animal_Pig";
    public const string Cat = "Animal_Cat";
    public const string Bear = "Animal_Bear";
    public const string Horse = "Animal_Horse";

    private const float FigureScale = 1.05f;

    public static IReadOnlyDictionary<string, (Species Species, Color Fur)> All { get; } =
        new Dictionary<string, (Species, Color)>
        {
            [Sheep] = (Species.Sheep, White),
            [Dog] = (Species.Dog, Earth),
            [Pig] = (Species.Pig, Pink),
            [Cat] = (Species.Cat, Orange),
            [Bear] = (Species.Bear, Bark),
            [Horse] = (Species.Horse, Cream),
        };

    public static Template Animal(string name)
    {
        var (species, fur) = All[name];
        // Turned towards the camera and a little aside, and leaning back so that the back shows as well as the face.
        return new Template(name).WithChildren(
            Figure.Animal("Figure", fur, species).Scaled(FigureScale).Turned(-25, 145, 0).At(0, -0.4f, -0.7f),
            Skin.Disc.ToTemplate("Shadow", 1, Ink.WithAlpha(0.22f)).Scaled(0.85f, 0.3f, 1).At(0, -0.42f, -0.1f)
        );
    }
}
