/*
 * Builds the template of a unit's health bar together with the SoliderHeadUI component that holds
 * its parts. The component is made first because the bar's picture starts on its first sprite; its
 * remaining fields are filled in once the canvas and content exist.
 */
namespace Krin.Content.InvadeTheIsland;

/// <summary>The health bar that units take from the pool on their first hit: own side green, red when low, enemy red.</summary>
internal static class HeadBars
{
    /// <summary>
    /// At 40 pixels to a unit, the 120 by 22 canvas is 3 by 0.55 units in the world.
    /// </summary>
    private const float PixelsPerUnit = 40;

    public static Template Build()
    {
        // The order matters, as the sprites are told apart by index: own side 0, own side when low
        // 1, enemy 2.
        var head = new SoliderHeadUI
        {
            mProSpriteArr = [Fill("Own", Palette.Lime), Fill("Own Low", Palette.Orange), Fill("Enemy", Palette.Red)],
        };
        // The fill is inset by 3 on each side, which leaves it 114 by 16 inside the dark back.
        var content = new Template("Content")
            .With(new LayoutRect { SizeDelta = new(120, 22) }, new CanvasGroup { Alpha = 1 })
            .WithChildren(
                Ui.Box("Back", Palette.Ink.WithAlpha(0.8f)).Stretch(),
                new Template("Fill")
                    .With(
                        new LayoutRect(),
                        new Image
                        {
                            Sprite = head.mProSpriteArr[0],
                            Mode = ImageMode.Filled,
                            FillDirection = FillDirection.LeftToRight,
                            RaycastTarget = false,
                        }
                    )
                    .Stretch(3)
            );
        var bar = Ui.WorldCanvas("Head UI", (120, 22), PixelsPerUnit).With(head).WithChildren(content);
        (head.mContentGroup, head.mUICanvas, head.mHpProImg) = (
            content.RequireComponent<CanvasGroup>(),
            bar.RequireComponent<Canvas>(),
            content.Part<Image>("Fill")
        );
        return bar;
    }

    private static Sprite Fill(string name, Color colour) =>
        Art.Sprite($"Head {name}", 64, 16, pen => pen.Fill(new Brush(colour.Lighter(0.15f), colour.Darker(0.1f))));
}
