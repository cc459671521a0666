using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>A mask whose children take hits only outside its rectangle.</summary>
[Patchable]
public class HoleMask : Mask
{
    public override bool AcceptsHit(Vector2 screenPoint, Camera? camera) =>
        !IsRunning || !base.AcceptsHit(screenPoint, camera);
}
