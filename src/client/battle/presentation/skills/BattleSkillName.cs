using System.Collections;
using Krin.Engine.UI;

namespace Krin.Battle;

/// <summary>A skill-name banner: the name in a gradient with an outline, slid from a start to an end place and faded by curves.</summary>
public sealed class BattleSkillName : Component
{
    public delegate void OnFinishedCallback(uint casterID);

    public delegate void OnFinishedNormalCallback(uint casterID, string res);

    public Label? text_Name;
    public Image? img_Background;
    public OutlineEffect? outline_Name;
    public Krin.UI.Gradient? gradient_Name;
    public CanvasGroup? bg_Alpha;
    public Vector3 StartRote;
    public Vector3 startPos;
    public Vector3 endPos;
    public float showDuring = 1;
    public Curve moveCurve = Curve.Linear((0, 0), (1, 1));
    public Curve alphaCurve = Curve.Constant(1);

    [NotSaved]
    public OnFinishedCallback? onFinished;

    [NotSaved]
    public OnFinishedNormalCallback? onNormalFinished;
    public uint casterID;

    public void Init(SkillNameInfo info, OnFinishedCallback? callback, OnFinishedNormalCallback? normalCallback)
    {
        text_Name?.Text = info.name;
        if (img_Background is not null)
        {
            img_Background.Owner.SetActive(info.background is not null);
            if (info.background is not null)
                img_Background.Sprite = info.background;
        }
        outline_Name?.Color = info.outlineColor;
        if (gradient_Name is not null)
            (gradient_Name.TopColor, gradient_Name.BottomColor) = (info.upColor, info.downColor);
        Transform.LocalPosition = startPos;
        (onFinished, onNormalFinished, casterID) = (callback, normalCallback, info.casterID);
        Transform.LocalRotation = Quaternion.Euler(StartRote);
        StartRoutine(Play());
    }

    /// <summary>Moves and fades the banner once a frame; the last pass samples the curves a little beyond the end.</summary>
    public IEnumerator Play()
    {
        float p = 0;
        while (p <= showDuring)
        {
            p += Time.Delta;
            float m = Math.Clamp(moveCurve.Evaluate(p / showDuring), 0, 1);
            Transform.LocalPosition = startPos + (endPos - startPos) * m;
            bg_Alpha?.Alpha = Math.Clamp(alphaCurve.Evaluate(p / showDuring), 0, 1);
            yield return null;
        }
        onFinished?.Invoke(casterID);
        onNormalFinished?.Invoke(casterID, GetComponent<SkillOutsideRes>()?.res ?? "");
    }

    /// <summary>Hides and stops the banner; one reset before its end never reports.</summary>
    public void Reset()
    {
        text_Name?.Text = "";
        bg_Alpha?.Alpha = 0;
        Transform.LocalPosition = startPos;
        StopAllRoutines();
    }
}
