using Krin.MiniGames.Pipes;
using Krin.Testing;

namespace Krin.MiniGames.Pipes.Tests.LevelTemplate;

public enum PanelKind
{
    Shown,
    Missing,
}

public sealed class TemplateLevel : Level<TemplateLevel, PanelKind>
{
    public SceneObject? panel;

    protected override SceneObject? GetUI(PanelKind uiType) => uiType == PanelKind.Shown ? panel : null;
}

public sealed class TemplatePanels : UIManager<TemplatePanels, PanelKind>;

public sealed class LevelTemplateTests : EngineTest
{
    private const int FrameRateBefore = 30;

    private static TemplateLevel MakeLevel(string name)
    {
        // The panel's template is stored hidden, so a copy made without opening it stays hidden.
        var template = new SceneObject("Panel");
        template.SetActive(false);
        return new SceneObject(name).AddComponent(new TemplateLevel { panel = template });
    }

    /// <summary>A panel is made once and then only shown or hidden; a kind the table lacks fails to open.</summary>
    [Fact]
    public void APanelIsMadeOnceFromTheTableAndAfterwardsOnlyShownOrHidden()
    {
        var level = MakeLevel("Level");
        var panels = TemplatePanels.Instance;

        panels.CloseUI(PanelKind.Shown);
        var made = panels.GetUI(PanelKind.Shown);
        Assert.False(made.IsActive);
        Assert.Same(level.Transform, made.Transform.Parent);

        panels.OpenUI(PanelKind.Shown);
        panels.OpenUI(PanelKind.Shown);
        Assert.True(made.IsActive);
        Assert.Single(level.Transform.Children);
        panels.CloseUI(PanelKind.Shown);
        Assert.False(made.IsActive);

        Assert.Throws<InvalidOperationException>(() => panels.OpenUI(PanelKind.Missing));
    }

    /// <summary>
    /// The frame rate is the entry's to lay and the host's to take back, so a level that goes leaves it as it found
    /// it; its managers go with it.
    /// </summary>
    [Fact]
    public void AnEndedLevelLeavesTheFrameRateAloneAndTheNextLevelGetsManagersOfItsOwn()
    {
        Application.TargetFrameRate = FrameRateBefore;
        var first = MakeLevel("First");
        var firstPanels = TemplatePanels.Instance;
        Assert.Same(first.Owner, firstPanels.Owner);

        first.Owner.DestroyNow();
        Assert.Equal(FrameRateBefore, Application.TargetFrameRate);
        Assert.Null(TemplateLevel.Instance);

        var second = MakeLevel("Second");
        Assert.Same(second.Owner, TemplatePanels.Instance.Owner);
        Assert.NotSame(firstPanels, TemplatePanels.Instance);
    }
}
