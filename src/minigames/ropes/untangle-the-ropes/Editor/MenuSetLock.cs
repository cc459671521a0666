namespace VodiveVirovaMiniGame;

/// <summary>A menu of the editor's that has nothing of its own.</summary>
public sealed class MenuSetLock : MenuAbs<MenuSetLock>;
