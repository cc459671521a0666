/*
 * Plays one floating text on a scene object that it borrows. Bind fills the labels, stores the
 * delay as negative time and leaves the object hidden; Update then counts off the delay, samples
 * the clip while Follow keeps the object at its target's screen position, holds the last pose if
 * the style asks for it, and answers true at the end. Unbind comes after that and returns the
 * object for pooling. SetIdentifying has to follow Bind, which resets the images and sets the
 * object they are searched under.
 */
using Krin.Engine.Rendering;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>One floating text: its segments, the transform it follows and the style's clip sampled on it.</summary>
public sealed class BattleFloatText
{
    /// <summary>Outline width of a coloured buff text while outlines are on.</summary>
    public const float OutlineWidth = 0.4f;

    /// <summary>Canvas units of outline per unit of width.</summary>
    private const float OutlineUnits = 5;

    public BattleFloatTextStyle? style;
    public SceneObject? root;
    public SceneObject? animated;
    public LayoutRect? rect;
    public Transform? binded;
    public Vector2 offset;
    public float timeElapsed;
    public Vector3 prePosition;
    public bool hasSyncPosition;
    public int uuid = -1;
    public BattleFloatTextStyle? multiStyle;
    public Vector3 localScale = Vector3.One;
    public Vector3 tmpLocalScale;
    public bool needScale;
    public List<BattleFloatTextStyle> styles = [];
    /// <summary>
    /// Labels made by Copy for the current use; the object's own labels stay out of this list,
    /// because Unbind destroys what it holds.
    /// </summary>
    private readonly List<Label> copies = [];

    public int SegmentCount => root is null ? 0 : ActiveLabels().Length;

    /// <summary>
    /// textStyles needs an entry for each text, and the object needs at least one label when there
    /// are texts to show, as the first one is the model for copies.
    /// </summary>
    public void Bind(
        List<BattleFloatTextStyle> textStyles,
        SceneObject go,
        Transform? binded,
        string[] textStrs,
        float delay,
        bool revert,
        Vector2 offset,
        BattleFloatTextStyle? multiStyle,
        string[]? colorInfos,
        BattleAssetIdentifyCollection.IdentifyingInfo? identifying
    )
    {
        rect = go.Transform as LayoutRect;
        // The clip is sampled on the first child, which keeps its motion apart from the root that
        // Follow positions. This has to be set before ActiveLabels, which searches under it.
        animated = go.Transform.ChildCount > 0 ? go.Transform.GetChild(0).Owner : go;
        animated.GetOrAddComponent<CanvasGroup>().Alpha = 1;
        var labels = ActiveLabels();
        for (int i = textStrs.Length; i < labels.Length; i++)
            labels[i].Owner.SetActive(false);
        for (int i = 0; i < textStrs.Length; i++)
            ShowSegment(i < labels.Length ? labels[i] : Copy(labels[0], i), textStrs[i], textStyles[i], colorInfos, i);
        style = textStyles[0];
        localScale = (multiStyle ?? style).Scale;
        needScale = style.Scale != Vector3.One;
        animated.Transform.LocalScale = localScale;
        // The plate goes off for every use, the icon only when there is no identifying info;
        // SetIdentifying may switch them on afterwards.
        foreach (var image in animated.GetComponentsInChildren<Image>())
            if (image.Owner.Name == "imgType" && identifying is null)
                (image.Color, image.Enabled) = (Color.White, false);
            else if (image.Owner.Name == "imagebg")
                image.Enabled = false;
        (styles, this.multiStyle, this.offset, this.binded, root) = (textStyles, multiStyle, offset, binded, go);
        timeElapsed = delay == 0 ? 0 : -delay;
        // Hidden until the first Follow has placed it, so that it does not appear where its last
        // use ended.
        go.SetActive(false);
        // Forces that first Follow even if the new target stands exactly at the prePosition left
        // from an earlier use.
        hasSyncPosition = false;
    }

    private Label[] ActiveLabels() => animated?.GetComponentsInChildren<Label>() ?? [];

    /// <summary>
    /// A font size of 0 or less keeps the label's own size. Number texts take both gradient colours
    /// from their style and ignore colorInfos; others use the entry at their index, and a missing
    /// or empty entry turns the gradient off.
    /// </summary>
    private void ShowSegment(Label label, string text, BattleFloatTextStyle each, string[]? colorInfos, int index)
    {
        label.Owner.SetActive(true);
        label.Text = text;
        label.Font = each.font;
        label.Style = each.fontStyle;
        if (each.fontSize > 0)
            label.FontSize = each.fontSize;
        if (each.type == TextType.number)
            (label.Gradient, label.GradientTop, label.GradientBottom) = (true, each.color, each.color2);
        else if (colorInfos is not null && index < colorInfos.Length && colorInfos[index] is { Length: > 0 } entry)
            SetTextColor(true, label, entry);
        else
            SetTextColor(false, label, null);
    }

    /// <summary>A colour entry is "top-bottom", with the outline colour third while outlines are on.</summary>
    public static void SetTextColor(bool needColor, Label textObj, string? colorInfo)
    {
        var outline = textObj.Owner.GetComponent<OutlineEffect>();
        if (!needColor || colorInfo is null)
        {
            textObj.Gradient = false;
            if (outline is not null)
                outline.Distance = Vector2.Zero;
            return;
        }
        // "ff0000-00ff00" runs from red at the top to green at the bottom; a lone "ff0000" serves
        // for both.
        var parts = colorInfo.Split('-');
        (textObj.Gradient, textObj.GradientTop, textObj.GradientBottom) = (
            true,
            HexToColor(parts[0]),
            HexToColor(parts.Length > 1 ? parts[1] : parts[0])
        );
        if (BattleFloatTextManager.isEnableFloatTextOutline && parts.Length > 2)
        {
            outline ??= textObj.Owner.AddComponent<OutlineEffect>();
            outline.Color = HexToColor(parts[2]);
            outline.Distance = new Vector2(OutlineWidth * OutlineUnits);
        }
    }

    /// <summary>Shows the identifying icon, and behind a break-trend text a background plate when the template has none.</summary>
    public void SetIdentifying(BattleAssetIdentifyCollection.IdentifyingInfo identifyingInfo)
    {
        if (animated is null)
            return;
        Image? background = null;
        foreach (var image in animated.GetComponentsInChildren<Image>())
            if (image.Owner.Name == "imgType")
                (image.Enabled, image.Sprite) = (true, identifyingInfo.sprite);
            else if (image.Owner.Name == "imagebg")
                background = image;
        if (background is not null)
            background.Enabled = identifyingInfo.bgsprite is not null;
        else if (identifyingInfo is { name: "breakTrend_critical" or "breakTrend", bgsprite: { } plate })
            MakeBackground(plate);
    }

    /// <summary>
    /// The plate spans the parent's width plus 80 units on each side and is 62 high around the
    /// middle. Its name lets later Bind and SetIdentifying calls find it, since Unbind leaves it on
    /// the object.
    /// </summary>
    private void MakeBackground(Sprite plate)
    {
        var made = new SceneObject("imagebg");
        var place = made.AddComponent<LayoutRect>();
        place.SetParent(animated!.Transform, keepWorldPose: false);
        place.LocalScale = Vector3.One;
        (place.AnchorMin, place.AnchorMax) = (new Vector2(0, 0.5f), new Vector2(1, 0.5f));
        (place.OffsetMin, place.OffsetMax) = (new Vector2(-80, -31), new Vector2(80, 31));
        made.AddComponent(new Image { Sprite = plate });
        made.AddComponent(new LayoutSize { IgnoreLayout = true });
        place.SetAsFirstSibling();
    }

    /// <summary>Copies made for extra segments go with the text, so that a pooled object does not grow use by use.</summary>
    public SceneObject? Unbind()
    {
        foreach (var copy in copies)
        {
            copy.Owner.SetActive(false);
            copy.Owner.Destroy();
        }
        copies.Clear();
        var freed = root;
        (styles, rect, binded, style, multiStyle, root, animated) = ([], null, null, null, null, null, null);
        (localScale, needScale, uuid) = (Vector3.One, false, -1);
        return freed;
    }

    /// <summary>Moves the text on; true once it has finished.</summary>
    public bool Update(float deltaTime, Camera? camera)
    {
        var shown = multiStyle ?? style;
        if (root is null || shown is null)
            return true;
        float length = shown.animation?.Length ?? 0;
        // A delay of 0.5 starts the clock at -0.5. Overshoot is kept: from -0.1, a step of 0.25
        // leads to 0.15, and the clip starts from there on the next call.
        if (timeElapsed < 0)
        {
            timeElapsed += deltaTime;
            return false;
        }
        if (timeElapsed <= length)
        {
            Sample(shown, camera);
            timeElapsed += deltaTime;
            return false;
        }
        var life = shown.animationInfo;
        // The clock stands still here, so the text stays until something else unbinds it, such as
        // the manager's Clear.
        if (life.durationType == AnimationDuration.FixedTime && life.duration == AnimationInfo.Forever)
            return false;
        // The duration counts from the end of the delay and includes the clip: a 1-second clip
        // with a duration of 3 holds for about 2 seconds more. Nothing is sampled meanwhile, so
        // the text no longer follows its target.
        if (life.durationType == AnimationDuration.FixedTime && timeElapsed <= life.duration)
        {
            timeElapsed += deltaTime;
            return false;
        }
        root.SetActive(false);
        return true;
    }

    private void Sample(BattleFloatTextStyle shown, Camera? camera)
    {
        if (animated is not null && shown.animation is not null)
        {
            shown.animation.Sample(animated, timeElapsed);
            // Has to come after sampling: a clip scale of 1.2 with a localScale of 1.5 ends at
            // 1.8.
            if (needScale)
                animated.Transform.LocalScale = tmpLocalScale = animated.Transform.LocalScale * localScale;
        }
        // Projection is skipped while the target stands still. Once the target is gone, the text
        // plays on where it was last placed.
        if (binded is { IsAlive: true } && (binded.Position != prePosition || !hasSyncPosition))
            Follow(binded.Position, camera);
    }

    /// <summary>
    /// Goes from world to screen to the parent's local space and adds offset there. Without a
    /// camera or a layout parent the text is still shown, at the position it already has.
    /// </summary>
    private void Follow(Vector3 position, Camera? camera)
    {
        if (camera is not null && rect?.Parent is LayoutRect parent)
        {
            var screen = camera.WorldToScreenPoint(position);
            // An overlay canvas has no camera of its own and takes screen points as they are.
            var canvasCamera = Canvas.Nearest(parent)?.EventCamera;
            if (parent.TryScreenToLocal(new Vector2(screen.X, screen.Y), canvasCamera, out var local))
                rect.AnchoredPosition = local + offset;
        }
        prePosition = position;
        hasSyncPosition = true;
        if (!root!.IsActive)
            root.SetActive(true);
    }

    private Label Copy(Label first, int index)
    {
        var made = first.Owner.Instantiate(first.Transform.Parent);
        made.Transform.LocalPosition = first.Transform.LocalPosition;
        made.Transform.LocalRotation = first.Transform.LocalRotation;
        made.Name = "Text" + index;
        var label = made.GetComponent<Label>()!;
        copies.Add(label);
        return label;
    }

    /// <summary>
    /// "rrggbb" or "rrggbbaa"; anything shorter is transparent black. A pair that is not hexadecimal counts as 0.
    /// </summary>
    public static Color HexToColor(string hex)
    {
        if (hex.Length < 6)
            return new Color(0, 0, 0, 0);
        // "ff8000" gives 1, about 0.5 and 0 with alpha 1; a seventh character on its own is
        // ignored.
        return new Color(Pair(hex, 0), Pair(hex, 2), Pair(hex, 4), hex.Length >= 8 ? Pair(hex, 6) : 1);
    }

    private static float Pair(string hex, int at) =>
        byte.TryParse(hex.AsSpan(at, 2), System.Globalization.NumberStyles.HexNumber, null, out byte value)
            ? value / 255f
            : 0;
}
