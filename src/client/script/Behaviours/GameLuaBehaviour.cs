namespace Krin.Script;

/// <summary>Lets the scripts drive a scene object, and hands them its template's named references in typed slots.</summary>
[Patchable]
public partial class GameLuaBehaviour : ScriptedBehaviour
{
    public bool isStaticType = true;

    protected override string? GlobalPrefix => isStaticType ? "Xq_Perfect_Base_" : null;

    protected override bool KeepsLifeCycleFunctions => false;
}
