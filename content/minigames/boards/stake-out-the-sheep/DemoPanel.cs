/*
 * Builds a test screen with one blank button, a blank title and a registry of named parts, through
 * which the level entry is handed them.
 */
using UI.UIExtendMini;
using static Krin.Content.Palette;

namespace Krin.Content.StakeOutTheSheep;

/// <summary>The template entry's test panel: the level's number and a button for each of the entry's operations.</summary>
internal static class DemoPanel
{
    public static Template Build()
    {
        var parts = new ScrollRectItem();
        var buttons = Ui.Group("Btns").With(new StackLayout { Spacing = 14, ChildAlignment = Alignment.Top });
        var item = Ui.Button("Item", "", Blue, 34).Pin(Alignment.Top, size: (320, 90));
        buttons.WithChildren(item);
        var number = TextOutline.Title("levelName", "", 60).Pin(Alignment.Top, (0, -170), (400, 90));
        // The names map to different kinds of object: a transform, a template and a label.
        parts.Add("Btns", buttons.Transform);
        parts.Add("Item", item);
        parts.Add("levelName", number.RequireComponent<Label>());
        var panel = Ui.Panel("Panel", Cream)
            .Pin(Alignment.Centre, (0, -40), (480, 960))
            .WithChildren(Ui.Group("List", buttons).Pin(Alignment.Centre, (0, -60), (420, 800)));
        // The same registry instance is a component of the screen and the entry's itemList, so
        // both see the parts added above.
        return Ui.Screen("Demo", 5)
            .With(parts, new xq.LevelEnter { itemList = parts })
            .WithChildren(Ui.Veil("Back", 0.4f), number, panel);
    }
}
