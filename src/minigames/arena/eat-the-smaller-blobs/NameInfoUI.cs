using System.Globalization;
using VirOzurur;

namespace Dadoveridoz;

/// <summary>A blob's tag: its name and count over its head, or an arrow at the edge when it is off the screen.</summary>
public sealed class NameInfoUI : Component
{
    private const float FullTurn = 360;

    public CanvasGroup? mContent;
    public Image? mDirImg;
    public Label? mNameTxt;
    public CanvasGroup? mNameGroup;
    public Label? mCountTxt;

    /// <summary>The ring about the name, and its two colours: a dark name is lost in a dark ring, over a dark body.</summary>
    public OutlineEffect? mNameRing;

    public Color mDarkRing;
    public Color mLightRing;

    [NotSaved]
    private int mCellNum;

    public Color InfoColor
    {
        get => mDirImg?.Color ?? default;
        set
        {
            mNameTxt?.Color = value;
            mDirImg?.Color = value;
            mNameRing?.Color = FartherRing(value);
        }
    }

    /// <summary>Of the two rings, the one whose lightness lies farther from the name's.</summary>
    private Color FartherRing(Color name) =>
        MathF.Abs(mLightRing.Luminance - name.Luminance) > MathF.Abs(mDarkRing.Luminance - name.Luminance)
            ? mLightRing
            : mDarkRing;

    public bool IsVisible
    {
        set => mContent?.SetGroupVisible(value);
    }

    public string PlayerName
    {
        get => mNameTxt?.Text ?? "";
        set => mNameTxt?.Text = value;
    }

    public int CellNum
    {
        get => mCellNum;
        set
        {
            // Set every frame for every blob: the text is only written anew when the count has changed.
            if (value == mCellNum && mCountTxt is { Text.Length: > 0 })
                return;
            mCellNum = value;
            mCountTxt?.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    public Vector2 AnchoredPosition => ((LayoutRect)Transform).AnchoredPosition;

    public void UpdatePosWhenVisible(Vector2 uiPos)
    {
        ((LayoutRect)Transform).AnchoredPosition = uiPos;
        mNameGroup?.SetGroupVisible(true);
        mDirImg?.Transform.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// The tag near a blob in sight, its arrow turned to the blob's head: a tag that the HUD or another tag keeps off
    /// the straight place above the head still shows whose it is.
    /// </summary>
    public void UpdatePosWhenVisible(Vector2 uiPos, Vector2 head)
    {
        UpdatePosWhenVisible(uiPos);
        if (mDirImg?.Transform is not LayoutRect arrow)
            return;
        var towards = head - (uiPos + arrow.AnchoredPosition);
        if (towards.LengthSquared() > 1)
            arrow.LocalRotation = Quaternion.Euler(
                0,
                0,
                float.RadiansToDegrees(MathF.Atan2(towards.Y, towards.X)) + 90
            );
    }

    /// <summary>The count and the arrow alone, beside what hides the blob, the arrow turned to the blob's head.</summary>
    public void UpdatePosPointing(Vector2 uiPos, Vector2 head)
    {
        UpdatePosWhenVisible(uiPos, head);
        mNameGroup?.SetGroupVisible(false);
    }

    public void UpdatePosWhenInvisible(float angle, Vector2 uiPos)
    {
        while (angle > FullTurn)
            angle -= FullTurn;
        while (angle < 0)
            angle += FullTurn;
        ((LayoutRect)Transform).AnchoredPosition = uiPos;
        mNameGroup?.SetGroupVisible(false);
        mDirImg?.Transform.LocalRotation = Quaternion.Euler(0, 0, angle);
    }
}
