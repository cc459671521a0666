using System.Collections;
using Krin.Engine.Rendering;

namespace Krin.World;

/// <summary>The pulse and the blink that map items show; one copy for every kind of item.</summary>
internal static class TouchEffects
{
    private const float AlphaLevels = 15;

    /// <summary>Grows to the peak and back, then restores the scale the target had at first.</summary>
    public static IEnumerator Pulse(Transform target, Vector3 localScale, float factor, float max, float delay)
    {
        float level = 1;
        bool rising = true;
        while (true)
        {
            if (rising && (level += factor) > max)
                (level, rising) = (max, false);
            else if (!rising && (level -= factor) < 1)
            {
                target.LocalScale = localScale;
                yield break;
            }
            target.LocalScale = level * localScale;
            yield return Wait.Seconds(delay);
        }
    }

    /// <summary>Fades the upper four bits of the renderer's alpha down to the lowest level and back, until stopped.</summary>
    public static IEnumerator Blink(SpriteRenderer renderer, float factor, float min, float delay)
    {
        float level = 1;
        bool falling = true;
        while (true)
        {
            if (falling && (level -= factor) < min)
                (level, falling) = (min, false);
            else if (!falling && (level += factor) > 1)
                (level, falling) = (1, true);
            renderer.Color = WithAlphaLevel(renderer.Color, level);
            yield return Wait.Seconds(delay);
        }
    }

    public static Color WithAlphaLevel(Color color, float level)
    {
        int alpha = (int)MathF.Round(color.A * 255);
        int blended = (int)MathF.Floor(level * AlphaLevels) << 4 | alpha & 0x0F;
        return color with { A = blended / 255f };
    }
}
