/*
 * Checks how LevelEnter turns a table of named operations into buttons. The constructor builds the
 * objects that the panel looks up by name, with the template button already a child of the button
 * holder. Tests call Init, then read the labels and press the buttons in child order, and each
 * operation records its own name in pressed.
 */
using UI.UIExtendMini;

namespace Krin.MiniGames.Host.Tests;

/// <summary>The level test panel labels one button per operation, reusing the buttons it already has.</summary>
public class LevelPanelTests : EngineTest
{
    private readonly Transform buttons;
    private readonly Label levelName;
    private readonly LevelEnter panel;
    private readonly List<string> pressed = [];

    public LevelPanelTests()
    {
        buttons = new SceneObject("Btns").Transform;
        levelName = new SceneObject("levelName").AddComponent<Label>();
        // NewButton parents the template to the holder, so it is child 0 before Init runs and can
        // serve as the first button.
        var item = NewButton();
        var references = new SceneObject("Panel").AddComponent<ScrollRectItem>();
        references.Add("Btns", buttons);
        references.Add("Item", item);
        references.Add("levelName", levelName);
        panel = references.Owner.AddComponent(new LevelEnter { itemList = references });
    }

    [Fact]
    public void The_template_becomes_the_first_button_and_copies_follow_it_once()
    {
        var table = Operations("Fail", "Finish", "Close", "Next", "Retry", "Skip", "Hint", "Quit");
        panel.Init(12, table);
        // Repeating Init must neither add buttons nor stack handlers: eight presses have to record
        // eight names, not sixteen.
        panel.Init(12, table);

        Assert.Equal("12", levelName.Text);
        Assert.Equal(table.Keys, Labels());
        PressAll();
        Assert.Equal(table.Keys, pressed);
    }

    [Fact]
    public void A_shorter_table_rewires_the_first_buttons_and_leaves_the_rest()
    {
        panel.Init(1, Operations("A", "B", "C", "D", "E"));
        panel.Init(2, Operations("Fail", "Close"));

        Assert.Equal(["Fail", "Close", "C", "D", "E"], Labels());
        PressAll();
        // The first button records only "Fail", so its earlier "A" handler was replaced, while the
        // third still runs "C".
        Assert.Equal(["Fail", "Close", "C", "D", "E"], pressed);
    }

    private SceneObject NewButton()
    {
        var button = new SceneObject("Item", buttons);
        button.AddComponent<Button>();
        new SceneObject("Text", button.Transform).AddComponent<Label>();
        return button;
    }

    /// <summary>
    /// The names must be distinct, since ToDictionary throws on a repeated key.
    /// </summary>
    private Dictionary<string, Action> Operations(params string[] names) =>
        names.ToDictionary(name => name, name => (Action)(() => pressed.Add(name)));

    /// <summary>
    /// Relies on the label's object being the first child of its button, as NewButton builds it.
    /// </summary>
    private List<string> Labels() =>
        [
            .. Enumerable
                .Range(0, buttons.ChildCount)
                .Select(i => buttons.GetChild(i).GetChild(0).GetComponent<Label>()!.Text),
        ];

    private void PressAll()
    {
        for (int i = 0; i < buttons.ChildCount; i++)
            buttons.GetChild(i).GetComponent<Button>()!.Clicked.Invoke();
    }
}
