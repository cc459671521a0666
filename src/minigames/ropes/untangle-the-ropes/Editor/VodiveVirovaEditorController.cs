/*
 * Has the shared editor start-up begin the game with the Ropes variant.
 */
namespace VodiveVirovaMiniGame;

public sealed class VodiveVirovaEditorController : UntangleEditorController
{
    protected override UntangleVariant Variant => UntangleVariant.Ropes;
}
