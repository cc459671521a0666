namespace KobJuJiJuRen;

/// <summary>
/// Keeps the giants' health boards apart on the screen. Giants that walk side by side carried their boards at one
/// height, drawn over one another so that neither health could be read; each frame the board nearest the camera
/// keeps its place and every board behind it rises until it is clear of those already placed.
/// </summary>
public sealed class HealthBoardLayout : Component, ISnipePart
{
    [NotSaved]
    private readonly Dictionary<Transform, Vector3> restPlaces = [];

    [NotSaved]
    private readonly ScreenStack stack = new();

    private LevelEnter? level;

    public void Join(LevelEnter level) => this.level = level;

    protected override void OnLateFrame()
    {
        if (level?.gameCamera is not { } camera)
            return;
        stack.Begin();
        foreach (
            var board in Boards().OrderBy(board => Vector3.DistanceSquared(board.Position, camera.Transform.Position))
        )
            Place(board, camera);
    }

    private IEnumerable<LayoutRect> Boards() =>
        Owner
            .GetComponentsInChildren<TaiTanXueTiao>()
            .Where(board => board.Owner.IsActiveInTree)
            .Select(board => board.Transform)
            .OfType<LayoutRect>();

    private void Place(LayoutRect board, Camera camera)
    {
        if (!restPlaces.TryGetValue(board, out var rest))
            restPlaces[board] = rest = board.LocalPosition;
        board.LocalPosition = rest;
        var (foot, corners) = (board.Position, board.WorldCorners);
        float step = Vector3.Distance(corners[0], corners[1]) * ScreenStack.StepShare;
        stack.Place(
            raise => board.Position = foot + Vector3.UnitY * (raise * step),
            () => ScreenStack.ScreenBox(board.WorldCorners, camera)
        );
    }
}
