namespace Krin.Engine.UI;

/// <summary>Reaches the toolkit from any scene object.</summary>
public static class UIExtensions
{
    /// <summary>The upright rectangle around a transformed one, as seen along z.</summary>
    internal static Rect Transformed(this Rect rect, in Matrix4x4 matrix)
    {
        var half =
            Vector2.Abs(matrix.X.AsVector2() * rect.Width / 2) + Vector2.Abs(matrix.Y.AsVector2() * rect.Height / 2);
        return new Rect(Vector2.Transform(rect.Center, matrix) - half, half * 2);
    }

    extension(SceneObject owner)
    {
        /// <summary>Its rectangle, which replaces a plain transform on first use.</summary>
        public LayoutRect LayoutRect => owner.Transform as LayoutRect ?? owner.AddComponent<LayoutRect>();

        internal T? FindRunning<T>()
            where T : class
        {
            for (int i = 0; i < owner.Components.Count; i++)
            {
                if (owner.Components[i] is { IsRunning: true } and T found)
                    return found;
            }
            return null;
        }
    }
}
