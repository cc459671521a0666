/*
 * Lays out the controls and texts over the board and hands their components to the UIMgr it is
 * given. Build makes the templates first, collecting buttons and labels through out parameters,
 * and then fills the manager's fields from them. The caller must therefore put that same UIMgr
 * into the scene.
 */
using static Krin.Content.Palette;

namespace Krin.Content.SteerTheWorm;

/// <summary>The screen: the level badge, the walk-through's text and finger, and a pad of arrows beside the undo button.</summary>
internal static class Screen
{
    private const float PadX = 170;
    private const float PadY = 250;
    /// <summary>
    /// Up and Down sit half of this above and below the pad's middle, so their centres are 150
    /// apart and 136-wide buttons leave a gap of 14.
    /// </summary>
    private const float Spread = 150;
    private const float ButtonSize = 136;

    public static Template Build(UIMgr ui)
    {
        var screen = Ui.Screen("Worm Screen", order: 10)
            .WithChildren(
                Ui.Group(
                        "Level Badge",
                        Ui.Box("Back", Ink.WithAlpha(0.55f)).Pin(Alignment.Centre, size: (240, 64)),
                        Ui.Title("Level", "", 34).Pin(Alignment.Centre, size: (240, 64)).As(out var level)
                    )
                    .Pin(Alignment.Top, (0, -150), (240, 64)),
                Line("Tutorial", -250, 32, out var text).As(out var tutorial),
                Line("Hint", -360, 30, out var hint).As(out var hintLine),
                Ui.Group(
                        "Pad",
                        Arrow("Up", 90, (0, Spread / 2), out var up),
                        Arrow("Down", -90, (0, -Spread / 2), out var down),
                        Arrow("Left", 180, (-Spread, 0), out var left),
                        Arrow("Right", 0, (Spread, 0), out var right)
                    )
                    .Pin(Alignment.BottomRight, (-PadX - 70, PadY - 20), (1, 1)),
                Ui.Group("Undo", Key("Back", Ui.IconButton("Back", Icons.Undo, White), (0, 0), out var back))
                    .Pin(Alignment.BottomLeft, (PadX, PadY - 40), (1, 1)),
                Ui.Hand("Finger").Inactive().As(out var finger)
            );
        // The two lines and the finger start hidden, while the badge starts visible with no text.
        tutorial.Inactive();
        hintLine.Inactive();
        (ui.up, ui.down, ui.left, ui.right, ui.back) = (up, down, left, right, back);
        ui.levelLabal = level.RequireComponent<Label>();
        ui.tutText = text.RequireComponent<Label>();
        ui.hintText = hint.RequireComponent<Label>();
        // The cast throws if the finger's transform is not a LayoutRect.
        ui.fingerImgRect = (LayoutRect)finger.Transform;
        return screen;
    }

    /// <summary>A line of white text on a dark band across the top of the board, <paramref name="y"/> below the top.</summary>
    private static Template Line(string name, float y, int size, out Template text) =>
        Ui.Group(name)
            .Pin(Alignment.Top, (0, y), (660, 96))
            .WithChildren(
                Ui.Box("Back", Ink.WithAlpha(0.6f)).Stretch(),
                Ui.Text("Text", "", size, White).Stretch(12).As(out text)
            );

    private static Template Arrow(string name, float degrees, Xy at, out Button button)
    {
        var key = Ui.IconButton(name, Icons.Arrow, White);
        // The icon points up when unturned, so 90 is taken off: Up (90) turns by 0, Right (0) by
        // -90 and Left (180) by 90.
        key.Child("Icon").Turned(0, 0, degrees - 90);
        key.Child("Icon").RequireComponent<Image>().Color = Navy;
        return Key(name, key, at, out button);
    }

    private static Template Key(string name, Template key, Xy at, out Button button)
    {
        key.Name = name;
        key.Pin(Alignment.Centre, at, (ButtonSize, ButtonSize)).With(new Animator { Controller = Motions.Button });
        // Arrow tints its own icons, but the undo button comes straight here, so its icon is
        // coloured by this test on the name.
        if (name == "Back")
            key.Child("Icon").RequireComponent<Image>().Color = Navy;
        button = key.RequireComponent<Button>();
        return key;
    }
}
