namespace KobJuJiJuRen;

/// <summary>
/// Keeps the giants' health boards apart on the screen. Giants that walk side by side carried their boards at one
/// height, drawn over one another so that neither health could be read.
/// </summary>
public sealed class HealthBoardLayout : ScreenLayout
{
    [NotSaved]
    private readonly Dictionary<Transform, Vector3> restPlaces = [];

    protected override IEnumerable<Transform> Labels() =>
        Owner
            .GetComponentsInChildren<TaiTanXueTiao>()
            .Where(board => board.Owner.IsActiveInTree)
            .Select(board => board.Transform)
            .OfType<LayoutRect>();

    protected override void Place(Transform label, ScreenStack stack, Camera camera)
    {
        var board = (LayoutRect)label;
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
