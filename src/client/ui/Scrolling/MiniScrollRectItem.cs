namespace UI.UIExtendMini;

/// <summary>The holder of named references on the mini-games' level panels.</summary>
[Patchable]
public class ScrollRectItem : UIExtend.NamedReferences
{
    private protected override void Report(string miss) => Log.Error(miss);
}
