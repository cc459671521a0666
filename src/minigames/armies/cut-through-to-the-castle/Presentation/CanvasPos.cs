namespace VazUza;

/// <summary>
/// A level label over the warrior or an enemy, drawn on the screen where its owner stands. An enemy's label shrinks
/// with its distance ahead of the warrior and is hidden beyond 80 units.
/// </summary>
[Requires(typeof(Canvas))]
public sealed class CanvasPos : Component
{
    public const float FarthestShown = 80;
    public const float PlayerLabelHeight = 2;
    public const float PlaneDistance = 5;
    private const float ShrinkPerUnit = 1 / FarthestShown;

    // Changes smaller than these are not seen, and are not worth a new mesh.
    private const float UnnoticedPixels = 0.5f;
    private const float Unnoticed = 0.002f;

    public LayoutRect? text;

    [NotSaved]
    public Canvas? canvas;

    [NotSaved]
    public bool isPlayer;

    [NotSaved]
    public float dis;

    private Enemy? enemy;

    /// <summary>The size of an enemy's label at that distance ahead of the warrior.</summary>
    public static float ScaleAt(float distance) => 1 - ShrinkPerUnit * distance;

    protected override void OnFirstFrame()
    {
        canvas = GetComponent<Canvas>();
        canvas!.WorldCamera = this.InScope<SceneMoveFast>()?.MainCamera;
        canvas.PlaneDistance = PlaneDistance;
        isPlayer = Owner.GetComponentInParent<PlayerMove>() is not null;
        enemy = Owner.GetComponentInParent<Enemy>();
        if (enemy is null)
            return;
        var skin = Transform.Parent?.Owner.GetComponentInChildren<SkinnedMeshRenderer>();
        dis = (skin?.Bounds.Size.Y ?? 0) / (enemy.Owner.Name == Enemy.Dragon ? 3 : 1);
    }

    protected override void OnLateFrame()
    {
        if (text is null || Transform.Parent is not { } owner)
            return;
        if (isPlayer)
        {
            Place(owner.Position + text.Up * PlayerLabelHeight);
            return;
        }
        if (enemy is null || this.InScope<GameManagerVazUza>()?.player is not { } warrior)
            return;
        float ahead = enemy.Transform.Position.Z - warrior.Transform.Position.Z;
        bool shown = ahead <= FarthestShown;
        if (text.Owner.IsActive != shown)
            text.Owner.SetActive(shown);
        if (!shown)
            return;
        Place(enemy.Transform.Position + Vector3.Up * dis);
        var scale = new Vector3(ScaleAt(ahead), ScaleAt(ahead), 0);
        if (Vector3.DistanceSquared(text.LocalScale, scale) > Unnoticed * Unnoticed)
            text.LocalScale = scale;
    }

    private void Place(Vector3 world)
    {
        if (this.InScope<SceneMoveFast>()?.MainCamera is not { } camera || Transform is not LayoutRect rect)
            return;
        var screen = camera.WorldToScreenPoint(world);
        if (
            rect.TryScreenToLocal(new Vector2(screen.X, screen.Y), canvas?.EventCamera, out var local)
            && Vector2.DistanceSquared(text!.AnchoredPosition, local) > UnnoticedPixels * UnnoticedPixels
        )
            text.AnchoredPosition = local;
    }
}
