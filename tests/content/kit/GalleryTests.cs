/*
 * Builds galleries of figures, scenery and interface parts and passes each to Show, which writes
 * it to a bundle, loads it back, runs it briefly and saves a picture. Rows arranges the first two
 * on a lawn with a camera and sun, while the interface brings its own screen. The pictures are not
 * compared with anything: a test fails when a step throws or something above Info is logged.
 */
using Krin.Desktop.Tests;

namespace Krin.Content.Tests;

/// <summary>Sends the whole kit through a bundle and draws it, leaving pictures of it in artifacts/screenshots.</summary>
public sealed class GalleryTests : WindowTest
{
    [Fact]
    public void Figures()
    {
        // One person per move, with colour, headwear and gear cycling at lengths of 8, 12 and 11
        // so that the combinations vary. Persons 4 and 13 replace that look with a knight and a
        // goblin.
        var people = Enum.GetValues<Move>()
            .Select(
                (move, i) =>
                {
                    var look = new PersonLook(Palette.Bright[i % 8])
                    {
                        Headwear = (Headwear)(i % 12),
                        RightHand = (Gear)(i % 11),
                        IsMasked = i == 9,
                        HasBeard = i == 6,
                    };
                    var person = Figure.Person(
                        "Person",
                        i == 13 ? PersonLook.Goblin
                            : i == 4 ? PersonLook.Knight(Palette.Blue)
                            : look
                    );
                    // Every second person is skinned, so both forms of the figure pass through the
                    // bundle. The controller holds a single move.
                    return (i % 2 == 0 ? person.Skinned() : person).Playing(Gait.Person.Controller(("Only", move)));
                }
            );
        Color[] furs =
        [
            Palette.Slate,
            Palette.Wood,
            Palette.Earth,
            Palette.White,
            Palette.Pink,
            Palette.Orange,
            Palette.Bark,
            Palette.Red,
        ];
        // Zip stops at the shorter list, so a species beyond the eight furs would be left out
        // without an error.
        var animals = Enum.GetValues<Species>().Zip(furs, (species, fur) => Figure.Animal("Animal", fur, species));
        // The index is not wrapped here, so there must be at least as many bright colours as
        // vehicle kinds.
        var vehicles = Enum.GetValues<VehicleKind>()
            .Select((kind, i) => Figure.Vehicle("Vehicle", Palette.Bright[i], kind));
        Show(
            "kit-figures",
            Rows(
                [.. people, .. animals, .. vehicles, Figure.Slime("Slime", Palette.Teal)],
                columns: 4,
                spacing: 1.4f,
                turn: 155
            )
        );
    }

    [Fact]
    public void Scenery()
    {
        Model[] props =
        [
            Props.House(Palette.Red),
            Props.Tower(Palette.Blue),
            Props.Building(Palette.Orange),
            .. Land.Meadow,
            Props.Cactus(),
            Props.Fence(1.6f),
            Props.Crate(),
            Props.Barrel(),
            Props.Chest(),
            Props.Flag(Palette.Red),
        ];
        // Small items and bursts are raised to stand clear of the ground, and the pond by 0.02 so
        // that its surface does not coincide with the grass.
        Template[] rest =
        [
            Props.Coin().ToTemplate("Coin").At(0, 0.4f),
            Props.Gem(Palette.Pink).ToTemplate("Gem").At(0, 0.4f),
            Land.Water("Pond", new Rect(-1, -1, 2, 2)).At(0, 0.02f),
            Effects.Explosion("Explosion").At(0, 0.6f),
            Effects.Fire("Fire"),
            Effects.Splash("Splash"),
            Effects.Sparkle("Sparkle", Palette.Yellow).At(0, 0.6f),
            Effects.Confetti("Confetti"),
        ];
        Show(
            "kit-scenery",
            Rows([.. props.Select(prop => prop.ToTemplate("Prop")), .. rest], columns: 4, spacing: 2.2f, turn: 20)
        );
    }

    [Fact]
    public void Interface()
    {
        // Reflection picks up each public property of Icons, so a new icon appears by itself; it
        // must be static and a Sprite. Six go in a row: icon 7 lands at x = 35 + 110 = 145 and y =
        // -130 - 110 = -240.
        var icons = typeof(Icons)
            .GetProperties()
            .Select(
                (icon, i) =>
                    Ui.IconButton(icon.Name, (Sprite)icon.GetValue(null)!, Palette.Bright[i % 8])
                        .Pin(Alignment.TopLeft, (35 + i % 6 * 110, -130 - i / 6 * 110))
            );
        var panel = Ui.Panel("Panel")
            .Pin(Alignment.Bottom, (0, 170), (600, 400))
            .WithChildren(
                Ui.Text("Text", "Well played!", 44).Pin(Alignment.Top, (0, -40)),
                Ui.Bar("Bar", Palette.Red, 0.7f).Pin(Alignment.Centre, (0, 50)),
                Ui.SliderBar("Slider", Palette.Blue, 0.4f),
                Ui.Button("Next", "Next level").Pin(Alignment.Bottom, (0, 50)),
                Ui.Hand("Hand").Pin(Alignment.Bottom, (130, 100))
            );
        var screen = Ui.Screen("Screen")
            .WithChildren([
                Ui.Title("Title", "Level 12").Pin(Alignment.Top, (0, -30)),
                Ui.Counter("Coins", Icons.Coin, "250").Pin(Alignment.TopRight, (-20, -30)),
                .. icons,
                panel,
                Ui.Hint("Hint", "Drag to steer, and keep away from the wolves"),
            ]);
        Show("kit-interface", new Template("Gallery").WithChildren(Stage.FlatCamera(5, Palette.Sky), screen));
    }

    /// <summary>
    /// Columns are centred on x = 0 and rows recede along negative z. With 4 columns and spacing
    /// 1.4, exhibit 5 stands at x = (1 - 1.5) * 1.4 = -0.7 and z = -1.4 * 1.2 = -1.68.
    /// </summary>
    private static Template Rows(Template[] exhibits, int columns, float spacing, float turn)
    {
        var placed = exhibits.Select(
            (exhibit, i) =>
                new Template("Place")
                    .At((i % columns - (columns - 1) / 2f) * spacing, 0, -(i / columns) * spacing * 1.2f)
                    .Turned(0, turn, 0)
                    .WithChildren(exhibit)
        );
        // 0.62 is about half the row step of 1.2, which aims the camera near the middle row. The
        // division is between integers, so 26 exhibits in 4 columns count as 6 rows.
        var camera = Stage.BoardCamera(
            (0, 0, -exhibits.Length / columns * spacing * 0.62f),
            (columns + 0.9f) * spacing,
            pitch: 40
        );
        return new Template("Gallery").WithChildren([
            camera,
            Stage.Sun(),
            Land.Ground("Ground", new Rect(-20, -30, 40, 60), Palette.Grass),
            .. placed,
        ]);
    }

    private void Show(string name, Template gallery)
    {
        // The template is looked up by name, so a gallery passed in here must be called Gallery.
        Bundle.Open(new BundleWriter("kit").Add(gallery).Write().Bytes).Load<Template>("Gallery")!.Instantiate();
        Host.DrawsEveryFrame = false;
        // A few frames let the moves and effects get under way before the picture is taken.
        Step(14);
        Host.SaveScreenshot(Repository.Screenshot(name));
        // Warnings fail the test as well as errors, so a part that loads with a complaint does not
        // pass.
        Assert.DoesNotContain(Logged, entry => entry.Level > LogLevel.Info);
    }
}
