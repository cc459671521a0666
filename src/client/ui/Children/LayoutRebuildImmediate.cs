using System.Collections;
using Krin.Engine.UI;

namespace UI;

/// <summary>Rebuilds the layout of its rectangle in every frame.</summary>
[Patchable]
public class LayoutRebuildImmediate : UIComponent
{
    /// <summary>Set when <see cref="UpdateLayout"/> ends.</summary>
    public bool bNeedsUpdate = true;

    /// <summary>A routine that rebuilds a rectangle, frame after frame, until it has a width.</summary>
    public IEnumerator UpdateLayout(LayoutRect rect)
    {
        do
        {
            Layouts.RebuildNow(rect);
            yield return Wait.EndOfFrame;
        } while (rect.Size.X == 0);
        bNeedsUpdate = true;
    }

    protected override void OnFrame() => Layouts.RebuildNow(LayoutRect);
}
