using Krin.Client.Tests.Screens;
using Krin.Engine.UI;
using Krin.Script;
using UI.UIExtend;

namespace Krin.Client.Tests.DevTools;

public sealed class DebugActionTests : ScreenTest
{
    private readonly DebugAction panel;
    private readonly ScrollRectTable list;

    public DebugActionTests()
    {
        var image = Stage.Add(new Image(), width: 400, height: 600);
        Stage.AddOnImage(new Button(), 150, 250, 60, 60, image).Owner.Name = DebugAction.CloseButtonPath;
        var root = LayoutRect.Create("root", LayoutRect.Create("Bg", image.Transform));
        var view = Stage.AddScrollView(new ScrollView(), new(300, 400), new(300, 100), LayoutRect.Create("List", root));
        view.Owner.Name = "Viewport";
        var row = Stage.Add(new Label(), parent: view.Content);
        row.LayoutRect.AnchorMin = row.LayoutRect.AnchorMax = Vector2.UnitY;
        row.Owner.AddComponent<ScrollRectItem>().Add(DebugAction.RowText, row);
        list = view.Content!.Owner.AddComponent(new ScrollRectTable { columns = 1 });
        panel = image.Owner.AddComponent(new DebugAction());
        Step();
    }

    /// <summary>The rows that show a record; the template row shows none.</summary>
    private List<ScrollRectItem> Rows =>
        [
            .. list.repositionTileList.Where(tile =>
                tile.Owner.IsActive && ((Label)tile.Get(DebugAction.RowText)!).Text != ""
            ),
        ];

    private void Run(string script)
    {
        Script(panel, script);
        Step(3);
    }

    [Fact]
    public void ARowRunsTheScriptActionRegisteredUnderItsText()
    {
        Run(
            """
            ran = 0
            it:Register("Heal all", function() ran = ran + 1 end)
            it:Register("Heal all", function() ran = ran + 10 end)
            it:UpdateList({ { name = "Heal all" }, { name = "Nothing here" } })
            """
        );
        Assert.Empty(Rows);

        Run("it:Show() it:UpdateList({ { name = 'Heal all' }, { name = 'Nothing here' } })");
        var texts = Rows.Select(row => ((Label)row.Get(DebugAction.RowText)!).Text).ToList();
        Assert.Equal(["Heal all", "Nothing here"], texts);
        foreach (var row in Rows)
            row.Deliver(DebugAction.RowEvent);
        Rows[0].Deliver("somethingElse");
        Assert.Equal(10.0, (double)Lua.Run("return ran")[0]!);
    }

    [Fact]
    public void ShowingAndClosingAreIgnoredInTheOtherState()
    {
        panel.Close();
        Assert.False(panel.showState);
        panel.Show();
        panel.Transform.LocalPosition = new Vector3(5, 0, 0);
        panel.Show();
        Assert.Equal(new Vector3(5, 0, 0), panel.Transform.LocalPosition);
        panel.m_closeBtn!.Clicked.Invoke();
        Assert.Equal(panel.orginPos, panel.Transform.LocalPosition);
    }
}
