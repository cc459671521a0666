/*
 * Creates the screen layer for speech bubbles and the manager that runs it, which is both attached
 * to the canvas and handed out to the caller. Its order of 9 puts it above the floating texts at 8
 * and the health bars at 5.
 */
using Krin.Battle;

namespace Krin.Content.Battle;

/// <summary>Speech bubbles over the actors.</summary>
public static class Bubbles
{
    public static Template Canvas(out BattleTalkingBubbleManager manager)
    {
        var canvas = Ui.Screen("CanvasTalkingBubble", order: 9);
        manager = new BattleTalkingBubbleManager
        {
            bubbleTemplates = [Bubble("Bubble", Palette.Cream), Bubble("BubbleWarm", Palette.Sand.Lighter(0.3f))],
            collection = BubbleCards.Collection,
            scaler = canvas.GetComponent<CanvasScaler>(),
        };
        return canvas.With(manager);
    }

    /// <summary>
    /// The bubble stays inactive because it is a template, and its label is 20 units narrower than
    /// the panel to leave a margin.
    /// </summary>
    private static Template Bubble(string name, Color color)
    {
        var text = Ui.Text("Words", "", 24, Palette.Ink).Pin(Alignment.Centre, default, (220, 60));
        var bubble = new BattleTalkingBubble { text = text.GetComponent<Label>() };
        return Ui.Panel(name, color)
            .Pin(Alignment.Centre, default, (240, 74))
            .With(bubble)
            .WithChildren(text)
            .Inactive();
    }
}
