using System.Globalization;

namespace RuzoZoDuza;

/// <summary>What a box's prop does to the attack of the unit that walks through it, and its label. A unit's own attack lives here too.</summary>
public class PropBase : Component
{
    private const float SignScale = 1.2f;
    private static readonly Color AddColor = new(0, 0.43f, 1, 1);
    private static readonly Color SubtractColor = new(1, 0, 0);
    private static readonly Color MultiplyColor = new(0, 0.7f, 1, 1);
    private static readonly Color DivideColor = new(1, 1, 0);

    public DrawOperator drawOperator;

    /// <summary>The operand; on a unit, its own attack.</summary>
    public int atk;

    /// <summary>The label; its parent is the label's container.</summary>
    public Text3D? atkText;

    /// <summary>The attack after passing the prop, in wrapping 32-bit arithmetic; a division by 0 gives 0.</summary>
    public virtual int PropTrigger(int oriAtk) => Applied(drawOperator, atk, oriAtk);

    /// <summary>An attack after an operator with its operand.</summary>
    public static int Applied(DrawOperator drawOperator, int operand, int oriAtk) =>
        drawOperator switch
        {
            DrawOperator.Add => unchecked(oriAtk + operand),
            DrawOperator.Subtract => unchecked(oriAtk - operand),
            DrawOperator.Multiplication => unchecked(oriAtk * operand),
            DrawOperator.Division => operand == 0 ? 0
            : operand == -1 ? unchecked(-oriAtk)
            : oriAtk / operand,
            _ => oriAtk,
        };

    /// <summary>Shows the operand with the operator's sign and colour, and nothing for an operand of 0.</summary>
    public void UpdateATKTtxt(int atk)
    {
        if (atkText is null)
            return;
        string sign = "";
        string sized = (atkText.FontSize * SignScale).ToString(CultureInfo.InvariantCulture);
        switch (drawOperator)
        {
            case DrawOperator.Add:
                (atkText.Color, sign) = (AddColor, "+");
                break;
            case DrawOperator.Subtract:
                (atkText.Color, sign) = (SubtractColor, "-");
                break;
            case DrawOperator.Multiplication:
                (atkText.Color, sign) = (MultiplyColor, $"<size={sized}>×</size>");
                break;
            case DrawOperator.Division:
                (atkText.Color, sign) = (DivideColor, $"<size={sized}>÷</size>");
                break;
        }
        SetATKTextIsShow(atk != 0);
        atkText.Text = string.Format(CultureInfo.InvariantCulture, "{0}{1}", sign, atk);
    }

    public void SetATKTextIsShow(bool active) => atkText?.Owner.SetActive(active);

    protected override void OnFirstFrame() => UpdateATKTtxt(atk);
}
