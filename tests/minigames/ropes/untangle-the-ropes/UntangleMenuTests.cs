/*
 * Checks menu instances, panel slides, backdrop fades and texture copies on objects built by hand,
 * without opening a game. Slides and fades run over time, so those tests give an order, step past
 * its duration and then read state, position or alpha. A panel's state and position are compared
 * together because an order can change one without the other.
 */
using Krin.Engine.Rendering;
using VodiveVirovaMiniGame;

namespace Krin.MiniGames.Ropes.Tests;

public sealed class UntangleMenuTests : EngineTest
{
    private static MenuComponent Panel(bool active = true)
    {
        var panel = new SceneObject("Panel");
        panel.SetActive(active);
        return panel.AddComponent(
            new MenuComponent
            {
                _rectTransform = panel.AddComponent<LayoutRect>(),
                _openedPos = new Vector2(0, 100),
                _closedPos = new Vector2(0, -900),
                _subPos = new Vector2(300, 100),
            }
        );
    }

    /// <summary>Each menu is the one of its class; a new board's menus take the places of the old one's.</summary>
    [Fact]
    public void Each_menu_is_the_instance_of_its_own_class()
    {
        var main = new SceneObject("Main").AddComponent<MenuMain>();
        var banner = new SceneObject("Banner").AddComponent<MenuWellDone>();
        Assert.Same(main, MenuMain.instance);
        Assert.Same(banner, MenuWellDone.instance);
        var later = new SceneObject("Main again").AddComponent<MenuMain>();
        Assert.Same(later, MenuMain.instance);
        Assert.Same(banner, MenuWellDone.instance);
    }

    [Fact]
    public void A_slide_lands_on_its_target_and_a_locked_or_hidden_panel_stays_where_it_is()
    {
        var panel = Panel();
        panel.SetAsClosed();
        panel.Open(0.5f);
        // The uneven frames add up to 0.53 seconds, 0.03 past the slide's end, so the exact match
        // below holds only if the last frame stops on the target.
        Runtime.Step(0.07f);
        Runtime.Step(0.33f);
        Runtime.Step(0.13f);
        Assert.Equal(
            (MenuState.open, new Vector2(0, 100)),
            (panel.curMenuState, panel._rectTransform!.AnchoredPosition)
        );

        panel.isLocked = true;
        panel.Sub(0.1f);
        panel.Close(0.1f);
        StepSeconds(0.3f);
        Assert.Equal(
            (MenuState.open, new Vector2(0, 100)),
            (panel.curMenuState, panel._rectTransform.AnchoredPosition)
        );

        var hidden = Panel(active: false);
        hidden.SetAsClosed();
        // A hidden panel still takes the open state, but its position stays at the closed -900;
        // the locked one above kept both.
        hidden.Open(0.1f);
        StepSeconds(0.3f);
        Assert.Equal(
            (MenuState.open, new Vector2(0, -900)),
            (hidden.curMenuState, hidden._rectTransform!.AnchoredPosition)
        );
    }

    /// <summary>The banner closes only when open; the level screen fades its backdrop out whenever it is closed.</summary>
    [Fact]
    public void Only_an_open_banner_closes_while_the_level_screen_always_fades_out()
    {
        var veil = new SceneObject("Veil").AddComponent(new Image { Color = new Color(0, 0, 0, 0.8f) });
        var banner = new SceneObject("Banner").AddComponent(new MenuWellDone { _bg = veil });
        // The banner has not been opened yet, so this close must leave the backdrop's alpha and
        // activity as they were.
        banner.Close();
        StepSeconds(1);
        Assert.Equal(0.8f, veil.Color.A);
        Assert.True(veil.Owner.IsActive);

        banner.Open();
        StepSeconds(1);
        Assert.Equal(0.5f, veil.Color.A);
        banner.Close();
        StepSeconds(1);
        Assert.Equal(0, veil.Color.A);
        Assert.False(veil.Owner.IsActive);

        // The banner's close left the backdrop clear and inactive, so both are restored; otherwise
        // the last checks would pass without any fade.
        veil.Owner.SetActive(true);
        veil.Color = new Color(0, 0, 0, 0.8f);
        var main = new SceneObject("Main").AddComponent(new MenuMain { _bg = veil });
        main.Close();
        StepSeconds(1);
        Assert.Equal(0, veil.Color.A);
        Assert.False(veil.Owner.IsActive);
    }

    [Fact]
    public void A_sprite_that_fills_its_texture_gives_that_texture_and_any_other_a_copy_of_its_block()
    {
        var texture = Texture.Paint(4, 2, (x, y) => new Color(x / 4f, y, 0, 1));
        Assert.Same(texture, TextureTools.ToTexture2D(new Sprite(texture)));

        // The width 2.7 is cut to 2, not rounded to 3, so the block holds the pixels at x 1 and 2
        // of row 1.
        var block = TextureTools.ToTexture2D(new Sprite(texture, new Rect(1, 1, 2.7f, 1), new Vector2(0.5f)));
        Assert.Equal((2, 1), (block.Width, block.Height));
        Assert.Equal([texture.GetPixel(1, 1), texture.GetPixel(2, 1)], block.GetPixels());

        var scaled = TextureTools.ScaleTexture(texture, 8, 4);
        Assert.Equal((8, 4, texture.Format), (scaled.Width, scaled.Height, scaled.Format));
        // Pixel (4, 1) of the 8 by 4 copy is sampled at 4 / 8 = 0.5 and 1 / 4 = 0.25, its corner
        // and not its centre; both sides are compared as 8-bit colours.
        Assert.Equal((Color32)texture.Sample(0.5f, 0.25f), (Color32)scaled.GetPixel(4, 1));
    }
}
