/*
 * Checks how UIManager registers, shows and hides layers and dialogs, and how it shortens numbers.
 * The first two tests build a small tree by hand in Registry, while the splash test takes the
 * game's own screen from ThiefScreen.Stand and moves it on by stepping time. The number cases need
 * no scene: the single-precision value nearest to 1e12 is 999,999,995,904, so one less still reads
 * "999.9B" and that value reads "1T".
 */
using Krin.Testing;
using ThiefPuzzleEnter;

namespace Krin.MiniGames.Boards.Tests.StretchTheArm;

/// <summary>The screen registry: one layer at a time, dialogs by class, and nothing changed by what is not there.</summary>
public sealed class ScreenRegistryTests : EngineTest
{
    private sealed class PlainLayer : BaseLayer;

    private sealed class NoticeDlg : BaseDlg;

    /// <summary>
    /// Registry puts no dialog of this class in the tree, so hiding it asks for something that is
    /// not shown.
    /// </summary>
    private sealed class RankDlg : BaseDlg;

    private static (UIManager Screens, PlainLayer Layer, NoticeDlg Notice) Registry()
    {
        var root = new SceneObject("UIManager");
        var layers = new SceneObject("LayerRoot");
        var dialogs = new SceneObject("DlgRoot");
        layers.Transform.SetParent(root.Transform);
        dialogs.Transform.SetParent(root.Transform);
        var layer = new SceneObject("Plain").AddComponent<PlainLayer>();
        layer.Transform.SetParent(layers.Transform);
        var notice = new SceneObject("Notice").AddComponent<NoticeDlg>();
        notice.Transform.SetParent(dialogs.Transform);
        var screens = root.AddComponent<UIManager>();
        (screens.layerRoot, screens.dlgRoot) = (layers.Transform, dialogs.Transform);
        // Registration takes no arguments, so both roots must be assigned and filled with their
        // children before these two calls.
        screens.RegisterLayers();
        screens.RegisterDlgs();
        return (screens, layer, notice);
    }

    [Fact]
    public void Showing_a_layer_that_was_never_registered_hides_the_shown_one_and_leaves_none()
    {
        var (screens, layer, _) = Registry();
        // A layer is shown first so that the null below proves a change and not just the starting
        // state.
        screens.ShowLayer<PlainLayer>();
        Assert.Same(layer, screens.showLayer);
        screens.ShowLayer<MainLayer>();
        Assert.Null(screens.showLayer);
        Assert.False(layer.Owner.IsActive);
    }

    [Fact]
    public void Dialogs_start_hidden_and_hiding_one_that_is_not_shown_changes_nothing()
    {
        var (screens, _, notice) = Registry();
        Assert.False(notice.Owner.IsActive);
        screens.ShowDlg<NoticeDlg>();
        // Asking for destruction is the harsher case: the shown notice must survive it because its
        // class does not match.
        screens.HideDlg<RankDlg>(destroy: true);
        Assert.Equal([notice], screens.ShownDlgs);
        Assert.True(screens.IsShowDlg());
        screens.HideDlg(destroy: false);
        Assert.Empty(screens.ShownDlgs);
        Assert.Same(notice, screens.GetDlg<NoticeDlg>(DlgId.NoneDlg, isShow: false));
    }

    [Fact]
    public void The_splash_fills_its_bar_in_two_seconds_then_gives_way_to_the_level_screen_and_is_gone()
    {
        var (layer, _) = ThiefScreen.Stand();
        var screens = UIManager.Instance!;
        StepUntil(() => screens.GetLayer<SplashLayer>() is not null, 0.1f);
        screens.ShowLayer<SplashLayer>();
        var splash = Assert.IsType<SplashLayer>(screens.showLayer);
        // The level screen is switched off by hand, so its being active at the end can only come
        // from the splash handing over.
        layer.Owner.SetActive(false);

        StepSeconds(1);
        Assert.InRange(splash.loadSlider!.FillAmount, 0.45f, 0.55f);
        Assert.Same(splash, screens.showLayer);

        // Together with the first second this makes 2.1 s, just past the bar's two.
        StepSeconds(1.1f);
        Assert.Same(layer, screens.showLayer);
        Assert.True(layer.Owner.IsActive);
        Assert.False(splash.Owner.IsAlive);
    }

    /// <summary>One decimal cut off, not rounded; from a trillion up the bands start at single-precision powers.</summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(999.9, "999")]
    [InlineData(1234, "1.2K")]
    [InlineData(1999, "1.9K")]
    [InlineData(2000, "2K")]
    [InlineData(15_500_000, "15.5M")]
    [InlineData(999_999_995_903, "999.9B")]
    [InlineData(999_999_995_904, "1T")]
    [InlineData(1.1e30, "")]
    public void Numbers_are_written_short_by_their_band(double num, string text) =>
        Assert.Equal(text, UIManager.SetNumGUI(num));
}
