/*
 * di_index names the page below. Each turn gives that page to the turning mesh and moves the index
 * on, wrapping at the end of the list. Stop only asks for an end: OnFlipLast lets the remaining
 * turns pass, then hides the lower page and the image, and the handler is called. Enabling the
 * component starts again from the first page.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Feeds pages to a book whose animation turns one page over another and calls it at each turn.</summary>
[Patchable]
public class FlipBookController : Component
{
    public enum FlippingState
    {
        Flipping,
        WaitForLast,
        Lastpage,
    }

    /// <summary>At least two.</summary>
    public List<Material> page_material = [];

    /// <summary>The turning page.</summary>
    public SkinnedMeshRenderer? mesh;

    /// <summary>The page below.</summary>
    public MeshRenderer? di_mesh;

    /// <summary>Shown while the pages turn.</summary>
    public Image? image;
    public Material? cover_material;

    /// <summary>The turns that still follow a <see cref="Stop"/>.</summary>
    public int minLoop;
    public int di_index;
    public int loopCount;
    public Action? onFlipEnd;
    public FlippingState state;

    /// <summary>
    /// loopCount is not reset here but only on enabling, so turns counted for an earlier stop still
    /// count.
    /// </summary>
    public void Stop(Action? handler) => (onFlipEnd, state) = (handler, FlippingState.WaitForLast);

    public void FlipToNext()
    {
        // With three pages and di_index 0, the mesh takes page 0 and page 1 lies below; two calls
        // later the mesh takes page 2 and page 0 lies below.
        mesh?.SharedMaterial = page_material[di_index];
        di_index = (di_index + 1) % page_material.Count;
        di_mesh?.SharedMaterial = page_material[di_index];
    }

    public void OnFlip()
    {
        FlipToNext();
        if (state == FlippingState.Lastpage)
            Finish();
    }

    /// <summary>A turn has ended.</summary>
    public void OnFlipLast()
    {
        switch (state)
        {
            case FlippingState.Lastpage:
                Finish();
                break;
            // Turns are counted only once a stop is requested. With minLoop 2, two calls raise the
            // count to 1 and 2 and turn on, and the third ends here.
            case FlippingState.WaitForLast when loopCount >= minLoop:
                // The lower page is about to be hidden, so the turning mesh takes over its
                // material.
                if (page_material.ElementAtOrDefault(di_index) is { } page)
                    mesh?.SharedMaterial = page;
                ShowTurning(false);
                Finish();
                break;
            default:
                loopCount += state == FlippingState.WaitForLast ? 1 : 0;
                FlipToNext();
                break;
        }
    }

    public void CallBack()
    {
        var handler = onFlipEnd;
        // Cleared before the call, so that a handler which calls Stop again keeps its new handler.
        onFlipEnd = null;
        handler?.Invoke();
    }

    protected override void OnEnable()
    {
        (state, loopCount, di_index) = (FlippingState.Flipping, 0, 0);
        FlipToNext();
        ShowTurning(true);
    }

    private void ShowTurning(bool shown)
    {
        di_mesh?.Owner.SetActive(shown);
        image?.Owner.SetActive(shown);
    }

    private void Finish()
    {
        CallLater(nameof(CallBack), 0);
        state = FlippingState.Flipping;
    }
}
