namespace Krin.Script;

/// <summary>As <see cref="GameLuaBehaviour"/>, with a list of named references and global functions of its own.</summary>
[Patchable]
public class GameLuaBehaviour_New : ReferenceListBehaviour<GameLuaObjectData>
{
    public bool isStaticType = true;

    protected override string? GlobalPrefix => isStaticType ? "Xq_Perfect_Base_New_" : null;
}
