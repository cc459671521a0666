using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>One floating text: its segments, the transform it follows and its rise and fade.</summary>
public sealed class BattleFloatText
{
    public BattleFloatTextStyle? style;
    public BattleFloatTextStyle? multiStyle;
    public List<BattleFloatTextStyle> styles = [];
    public SceneObject? root;
    public Transform? space;
    public Vector2 offset;
    public float timeElapsed;
    public int uuid = -1;
    public Vector3 localScale = Vector3.One;
    private readonly List<Label> copies = [];

    public void Bind(
        List<BattleFloatTextStyle> textStyles,
        SceneObject go,
        Transform? binded,
        string[] textStrs,
        float delay,
        BattleFloatTextStyle? multi,
        string[]? colorInfos,
        Vector2 at
    )
    {
        (styles, root, space, multiStyle, offset) = (textStyles, go, binded, multi, at);
        style = textStyles[0];
        var labels = go.GetComponentsInChildren<Label>(includeInactive: true);
        for (int i = 0; i < textStrs.Length; i++)
        {
            var label = i < labels.Length ? labels[i] : Copy(labels[0], i);
            var each = textStyles[Math.Min(i, textStyles.Count - 1)];
            label.Owner.SetActive(true);
            label.Text = textStrs[i];
            label.FontSize = each.fontSize;
            label.Color =
                colorInfos is not null && i < colorInfos.Length && colorInfos[i] is { Length: > 0 } entry
                    ? HexToColor(entry.Split('-')[0])
                    : each.color;
        }
        localScale = (multi ?? style).Scale;
        timeElapsed = delay == 0 ? 0 : -delay;
        go.SetActive(false);
    }

    /// <summary>Copies made for extra segments go with the text, so that a pooled object does not grow use by use.</summary>
    public SceneObject? Unbind()
    {
        foreach (var copy in copies)
            copy.Owner.Destroy();
        copies.Clear();
        var freed = root;
        (styles, style, multiStyle, space, root, uuid, localScale) = ([], null, null, null, null, -1, Vector3.One);
        return freed;
    }

    public int SegmentCount => 1 + copies.Count;

    /// <summary>Moves the text on; true once it has finished.</summary>
    public bool Update(float deltaTime, Camera? camera)
    {
        if (root is null || style is null)
            return true;
        timeElapsed += deltaTime;
        if (timeElapsed < 0)
            return false;
        var shown = multiStyle ?? style;
        float t = Math.Clamp(timeElapsed / shown.lifetime, 0, 1);
        root.SetActive(true);
        Place(camera, shown.rise * EaseOut(t));
        float pop =
            t < 0.15f
                ? 1 + (shown.punch - 1) * (t / 0.15f)
                : 1 + (shown.punch - 1) * Math.Max(0, 1 - (t - 0.15f) / 0.2f);
        if (root.Transform.ChildCount > 0)
            root.Transform.GetChild(0).LocalScale = localScale * pop;
        float alpha = t < 0.7f ? 1 : 1 - (t - 0.7f) / 0.3f;
        foreach (var label in root.GetComponentsInChildren<Label>())
            label.Color = label.Color.WithAlpha(alpha);
        foreach (var outline in root.GetComponentsInChildren<OutlineEffect>())
            outline.Color = outline.Color.WithAlpha(alpha);
        return t >= 1;
    }

    /// <summary>A multi-hit text stays while hits keep coming, then runs out from its last update.</summary>
    public void Restart() => timeElapsed = 0;

    private void Place(Camera? camera, float lift)
    {
        if (root?.Transform is not LayoutRect rect || rect.Parent is not LayoutRect parent)
            return;
        Vector2 local = Vector2.Zero;
        if (space is { IsAlive: true } && camera is not null)
        {
            var screen = camera.WorldToScreenPoint(space.Position + new Vector3(0, 1.3f, 0));
            parent.TryScreenToLocal(new Vector2(screen.X, screen.Y), null, out local);
        }
        rect.LocalPosition = new Vector3(local + offset + new Vector2(0, lift), 0);
    }

    private Label Copy(Label first, int index)
    {
        var made = first.Owner.Instantiate(first.Transform.Parent);
        made.Name = "Text" + index;
        made.Transform.LocalPosition = first.Transform.LocalPosition + new Vector3(0, -index * first.FontSize, 0);
        var label = made.GetComponent<Label>()!;
        copies.Add(label);
        return label;
    }

    private static float EaseOut(float t) => 1 - (1 - t) * (1 - t);

    /// <summary>
    /// "rrggbb" or "rrggbbaa"; anything shorter is transparent black. A pair that is not hexadecimal counts as 0.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        if (hex.Length < 6)
            return new Color(0, 0, 0, 0);
        return new Color(Pair(hex, 0), Pair(hex, 2), Pair(hex, 4), hex.Length >= 8 ? Pair(hex, 6) : 1);
    }

    private static float Pair(string hex, int at) =>
        byte.TryParse(hex.AsSpan(at, 2), System.Globalization.NumberStyles.HexNumber, null, out byte value)
            ? value / 255f
            : 0;
}
