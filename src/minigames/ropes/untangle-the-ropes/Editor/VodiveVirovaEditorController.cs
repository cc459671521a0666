namespace VodiveVirovaMiniGame;

public sealed class VodiveVirovaEditorController : UntangleEditorController<VodiveVirovaEnter>;
