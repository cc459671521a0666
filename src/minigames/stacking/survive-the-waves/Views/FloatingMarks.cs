namespace LiveMoreLevel;

/// <summary>
/// The numbers and marks that rise over a hit on the canvas: damage numbers and the miss mark, placed at the screen
/// point of where the hit was.
/// </summary>
public sealed class FloatingMarks(
    Camera? camera,
    LayoutRect? canvas,
    Template? damageNum,
    Template? miss,
    LayoutRect? root
)
{
    private const float DamageRise = 200;
    private const float DamageDrift = 100;

    /// <summary>Where a world point falls on the canvas, as an anchored position from its middle.</summary>
    public Vector2 WorldToScreenPos(Vector3 point)
    {
        if (camera is null || canvas is null)
            return Vector2.Zero;
        var size = canvas.Size;
        var s = camera.WorldToScreenPoint(point);
        return new Vector2(s.X * size.X / Screen.Width - size.X / 2, s.Y * size.Y / Screen.Height - size.Y / 2);
    }

    public void ShowDamageNum(Vector3 at, float damage)
    {
        if (damageNum is null || root is null)
            return;
        var number = damageNum.Instantiate(root).RequireComponent<DamageNumAni>();
        ((LayoutRect)number.Transform).AnchoredPosition = WorldToScreenPos(at);
        number.verSpeed = DamageRise;
        number.horSpeed = Rng.Value < 0.5f ? DamageDrift : -DamageDrift;
        number.SetNumber((int)damage);
    }

    public void ShowMissAni(Vector3 at)
    {
        if (miss is null || root is null)
            return;
        var mark = miss.Instantiate(root);
        ((LayoutRect)mark.Transform).AnchoredPosition = WorldToScreenPos(at);
    }
}
