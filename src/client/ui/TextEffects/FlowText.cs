/*
 * Scrolls a label inside its parent with one routine, Flow, that pauses, goes to the start, then
 * moves the label a little each frame and turns at either end. Setting the text returns a label
 * that is too wide to its start, and starts the routine if none is held. The routine ends once the
 * label fits.
 */
using System.Collections;
using Krin.Engine.UI;

namespace Krin.UI;

/// <summary>Slides a label that is wider than its parent back and forth.</summary>
[Patchable]
public class FlowText : UIComponent
{
    public enum EmoveStatus
    {
        left,
        right,
    }

    public const float c_moveSpeed = 30;
    private const float PauseSeconds = 0.8f;

    public EmoveStatus _status;

    /// <summary>Seconds to wait before moving.</summary>
    public float _delaytTime;

    private readonly Wait _wait = Wait.Seconds(PauseSeconds);
    private Routine? _flowAni;

    public string text
    {
        get => RequireComponent<Label>().Text;
        set
        {
            RequireComponent<Label>().Text = value;
            UpdateStatus();
            if (IsRunning)
                _flowAni ??= StartRoutine(Flow());
        }
    }

    private float Width => LayoutRect.SizeDelta.X;

    private float ParentWidth => ((LayoutRect)Transform.Parent!).SizeDelta.X;

    /// <summary>Its left edge, from the parent's.</summary>
    private float Left
    {
        // With parent width 100, label width 160, anchor and pivot 0.5 and position 0, the left
        // edge is 0 + 50 - 80 = -30.
        get => LayoutRect.AnchoredPosition.X + ParentWidth * LayoutRect.AnchorMax.X - Width * LayoutRect.Pivot.X;
        set => LayoutRect.AnchoredPosition += new Vector2(value - Left, 0);
    }

    /// <summary>Goes back to the start of a text that is too wide.</summary>
    public void UpdateStatus()
    {
        if (ParentWidth < Width)
            (_status, Left) = (EmoveStatus.left, 0);
    }

    public IEnumerator Flow()
    {
        yield return _wait;
        UpdateStatus();
        while (Enabled && ParentWidth < Width)
        {
            // Leftward motion ends when the right edge meets the parent's, at Left = 100 - 160 =
            // -60 for those widths; rightward motion ends at 0.
            bool leftward = _status == EmoveStatus.left;
            if (_delaytTime > 0)
                _delaytTime -= Time.Delta;
            else if (leftward ? Left + Width > ParentWidth : Left < 0)
                Left += (leftward ? -c_moveSpeed : c_moveSpeed) * Time.Delta;
            else
            {
                yield return _wait;
                _status = leftward ? EmoveStatus.right : EmoveStatus.left;
            }
            yield return null;
        }
        // Clearing the field lets the text setter start a new routine for a later text.
        _flowAni = null;
    }

    protected override void OnEnable() => _flowAni = StartRoutine(Flow());

    protected override void OnDisable()
    {
        StopRoutine(_flowAni);
        _flowAni = null;
    }
}
