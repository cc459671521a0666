using Krin.Base;

namespace UI.UIExtend;

/// <summary>A tile of a scroll table; also used on its own as a holder of named references.</summary>
[Patchable]
public class ScrollRectItem : NamedReferences
{
    private protected override void Report(string miss) => GameObjectPool.PrintWarning(miss);
}
