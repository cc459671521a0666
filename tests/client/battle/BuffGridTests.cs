/*
 * Covers the buff grid of the battle hud: when it folds, opens and goes back to plain, and how one
 * icon is drawn. The background button and the "more" mark are children of the grid like the
 * icons, so counts have to leave them out. buffIconStatus is 0 for plain, 1 for folded and 2 for
 * open; adding or removing icons and clicking the background move it between these.
 */
using Krin.Battle;
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Client.Tests.Battle;

public sealed class BuffGridTests : EngineTest
{
    private readonly BattleHud hud;
    private readonly Transform grid;
    private readonly Button background;
    private readonly LayoutRect more;

    public BuffGridTests()
    {
        hud = new SceneObject("Hud").AddComponent<BattleHud>();
        var gridObject = new SceneObject("Buffs");
        hud.gridLayoutGroup = gridObject.AddComponent(new GridLayout { Columns = 4, Padding = new Insets(1) });
        grid = gridObject.Transform;
        background = Child("Background").Owner.AddComponent<Button>();
        // The hud's fields must be filled before OnInit, which is handed nothing but the hud.
        more = Child("More");
        (hud.btnBuffIconBgExpand, hud.rcBuffMore, hud.buffList) = (background, more, grid);
        hud.battleBuffIconExpand.OnInit(hud);
    }

    private BattleBuffIconExpand Expand => hud.battleBuffIconExpand;

    private int ShownIcons =>
        grid.Children.Count(child => child.Owner.IsActive && !Expand.IsBuffIconShowControl(child));

    [Fact]
    public void The_ninth_icon_folds_the_grid_a_tap_opens_it_and_a_removal_unfolds_it()
    {
        // Four columns give eight places in two rows. Nine icons do not fit, so seven stay and the
        // "more" mark takes the eighth place. It sits at index 8 because the background holds
        // index 0 and the seven icons follow.
        AddIcons(9);
        Assert.Equal((1, 7, true), (Expand.buffIconStatus, ShownIcons, more.Owner.IsActive));
        Assert.Equal(8, more.SiblingIndex);
        Assert.Equal(4, hud.gridLayoutGroup!.Padding.Bottom);

        background.Clicked.Invoke();
        Assert.Equal((2, 9, false), (Expand.buffIconStatus, ShownIcons, more.Owner.IsActive));
        // When open, the background reaches 4 units beyond the grid's own height.
        Assert.Equal(Expand.rcGridLayoutGroup!.Size.Y + 4, background.LayoutRect.Size.Y, 3);

        background.Clicked.Invoke();
        Assert.Equal((1, 7), (Expand.buffIconStatus, ShownIcons));

        // The last child is one of the icons folded away. With it gone eight are left, which fit
        // again, so the grid turns plain and gets its first padding back.
        grid.GetChild(grid.ChildCount - 1).SetParent(null);
        Expand.OnRemoveBuff();
        Assert.Equal(
            (0, 8, false, false),
            (Expand.buffIconStatus, ShownIcons, more.Owner.IsActive, background.Owner.IsActive)
        );
        Assert.Equal(new Insets(1), hud.gridLayoutGroup.Padding);
    }

    [Fact]
    public void A_clear_while_open_leaves_the_grid_plain_and_with_the_switch_off_every_icon_shows()
    {
        AddIcons(10);
        background.Clicked.Invoke();
        hud.ClearBuffs();
        Assert.Equal((0, false, false), (Expand.buffIconStatus, more.Owner.IsActive, background.Owner.IsActive));

        // The switch is static and is therefore put back in the finally block, or later tests
        // would never see a grid fold.
        BattleHud.BattleHudExpandFuncOpen = false;
        try
        {
            AddIcons(10);
            // ClearBuffs reset the state but left the ten icons that the test had parented itself,
            // so 10 + 10 = 20 show.
            Assert.Equal((0, 20), (Expand.buffIconStatus, ShownIcons));
        }
        finally
        {
            BattleHud.BattleHudExpandFuncOpen = true;
        }
    }

    /// <summary>
    /// An unknown name clears the sprite, while a null or empty name leaves the present one. The
    /// count is written in all cases, but its label is enabled from 2 upward.
    /// </summary>
    [Theory]
    [InlineData("poison", 1, null, false)]
    [InlineData("poison", 3, null, true)]
    [InlineData(null, 2, "kept", true)]
    [InlineData("", 1, "kept", false)]
    public void Drawing_an_icon_names_its_sprite_or_none_and_shows_a_count_above_one(
        string? icon,
        int count,
        string? sprite,
        bool counted
    )
    {
        var buff = new SceneObject("Buff");
        var image = buff.AddComponent(new Image { Sprite = new Sprite { Name = "kept" } });
        var text = new SceneObject("Count", buff.Transform).AddComponent<Label>();

        // No icon set knows the name, so a pooled icon must not keep showing the buff it last stood for.
        hud.UpdateBuffGo(buff, icon, count);
        Assert.Equal((sprite, counted, count.ToString()), (image.Sprite?.Name, text.Enabled, text.Text));
    }

    private void AddIcons(int count)
    {
        for (int i = 0; i < count; i++)
        {
            Child("Icon");
            // OnAddBuff follows each icon, so the grid passes through the ninth as it would in
            // play instead of meeting all of them at once.
            Expand.OnAddBuff();
        }
    }

    private LayoutRect Child(string name)
    {
        var child = new SceneObject(name).AddComponent<LayoutRect>();
        child.SetParent(grid);
        return child;
    }
}
