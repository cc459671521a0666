/*
 * Builds two veils on one stretched canvas: hint panels that start hidden, and a paged tutorial
 * that starts hidden too. Make builds the tutorial first because it needs the TishiScr handed back
 * by it, then binds the hint veil's button to that script's OnsetShow. The texts live in two
 * static tables here, while the scripts that receive them, TishiScr and TishibScr, do the showing.
 */
using CrowDrinkWater;

namespace Krin.Content.DropStonesForTheCrow;

/// <summary>
/// The hint layer: a picture with a line for each of the first five levels, closed by a tap, and the step-through
/// tutorial of the first three levels, which that tap opens.
/// </summary>
internal static class HintLayer
{
    /// <summary>
    /// Has to stay above PlayPanel.NoteOrder, which is 20: the note's canvas overrides sorting as
    /// well, and with a higher order it would be drawn over an open hint.
    /// </summary>
    private const int Order = 30;

    /// <summary>The tutorial's pages in levels 1 to 3: as many as the taps that close it there.</summary>
    public static readonly List<string[]> TutorialPages =
    [
        [
            "You are the crow on the left; the rival is the crow on the right. You take turns.",
            "In your turn, tap a material at the bottom: your crow flies it to your bottle and drops it in.",
            "Stones and screws raise the water; a sponge soaks some of it up.",
            "Fill your bottle to the brim with clean water before the rival fills its own, and you win.",
            "The clock at the top gives you three minutes. It waits while you read.",
            "The numbers by a bottle tell how full it is and where its brim is.",
        ],
        [
            "Now you share one vessel: the left tube is yours, the right one the rival's. Whatever you drop "
                + "lifts both tubes. Raise the water until the poison in the rival's tube reaches its rim!",
        ],
        [
            "Both bottles hold some poison now. A screw dropped in poison raises the poison, not the water.",
            "A sponge soaks up poison but plugs your bottle, and you miss a turn. Poison up to your brim loses!",
        ],
    ];

    /// <summary>
    /// The position in the array picks the hint: index 0 is for the first level, and Make keeps
    /// this order when it fills tiss. Reading an icon here makes Pictures draw its icon set as this
    /// class is initialised, and each index has to fit the order in which that set is listed.
    /// </summary>
    private static readonly (string Line, Sprite Icon)[] Hints =
    [
        (
            "Tap a screw: your crow drops it into your bottle. Fill it to the brim first!",
            Pictures.Icons[MaterialKind.Screw]
        ),
        ("You share one vessel. Raise the water until the poison in the rival's tube spills over!", Icons.Skull),
        (
            "A sponge in poison soaks it up but plugs your bottle: you miss a turn. In clean water it soaks up water.",
            Pictures.Icons[MaterialKind.Sponge]
        ),
        ("No good materials? Tap New for fresh ones, but the rival moves next.", Icons.Restart),
        (
            "Stones raise the water most, and dissolve in poison. Choose what helps you most.",
            Pictures.Icons[MaterialKind.Stone]
        ),
    ];

    /// <summary>
    /// The tap is heard by one button on the whole veil, so the panels need none of their own. The
    /// tutorial and the hints are siblings, which lets either be hidden without hiding the other.
    /// </summary>
    public static Template Make()
    {
        // Has to run before the button is bound below, since steps is the target of that binding.
        var tutorial = Tutorial(out var steps);
        var pictures = Hints.Select((hint, index) => Hint(index, hint.Line, hint.Icon)).ToArray();
        var opensTutorial = new Button();
        opensTutorial.Clicked.Bind(steps, nameof(TishiScr.OnsetShow));
        // The button comes before the hints, which hide the layer: a component of a hidden object hears no more.
        var hints = Ui.Veil("Hint Pictures", 0.5f)
            .With(opensTutorial)
            .With(new TishibScr { tiss = [.. pictures.Select(picture => picture.Transform)] })
            .WithChildren(pictures);
        // A canvas of its own draws the layer over the level scene, which comes after it.
        return new Template("Hints")
            .With(new LayoutRect(), new Canvas { OverrideSorting = true, SortingOrder = Order }, new CanvasRaycaster())
            .Stretch()
            .WithChildren(tutorial, hints);
    }

    /// <summary>
    /// The panel is made inactive, so a new layer shows no hint until one is switched on. Names
    /// count from 1: index 0 gives "Hint 1".
    /// </summary>
    private static Template Hint(int index, string line, Sprite icon) =>
        Ui.Panel($"Hint {index + 1}")
            .Pin(Alignment.Centre, (0, 60), (600, 420))
            .With(Ui.PopIn())
            .WithChildren(
                Ui.Title("Title", "How to play", 44, Palette.Gold).Pin(Alignment.Top, (0, -30), (560, 60)),
                Ui.Picture("Icon", icon).Pin(Alignment.Centre, (0, 40), 110),
                Ui.Text("Line", line, 32).Pin(Alignment.Bottom, (0, 70), (540, 110)).Fitting(22),
                Ui.Text("Tap", "Tap to play", 26, Palette.Slate).Pin(Alignment.Bottom, (0, 22), (400, 40))
            )
            .Inactive();

    /// <summary>
    /// Hands its script back through steps because the button that opens the tutorial sits on the
    /// other veil, which Make builds.
    /// </summary>
    private static Template Tutorial(out TishiScr steps)
    {
        // The label starts with the first page of the first level; other pages reach it through
        // the script, which holds this same label.
        var text = Ui.Text("Text", TutorialPages[0][0], 32, Palette.White)
            .Pin(Alignment.Centre, (0, 80), (600, 300))
            .Fitting(22);
        // Placed from the panel's own constants, at (160, 130), so the hand follows the first
        // material button, centred at (150, 150), if the tray's layout moves.
        var pointer = Ui.Hand("Pointer")
            .Pin(Alignment.BottomLeft, (PlayPanel.ButtonsX[0] + 10, PlayPanel.ButtonsY - 20), 0);
        var onward = Ui.Text("Continue", "Tap to go on", 28, Palette.Gold).Pin(Alignment.Centre, (0, -120), (400, 44));
        // The script gets the label itself for the text, but the whole objects of the pointer and
        // the prompt. The onward words repeat those the prompt is made with, so change both
        // together. A level with a single page, such as the second, has only a last page.
        steps = new TishiScr
        {
            tishixin = text.RequireComponent<Label>(),
            sanjiao = pointer,
            jixuimg = onward,
            pages = TutorialPages,
            onward = "Tap to go on",
            last = "Tap to play",
        };
        return Ui.Veil("Tutorial", 0.7f).With(steps).WithChildren(text, pointer, onward).Inactive();
    }
}
