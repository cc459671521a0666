/*
 * Edits a string at a caret from typed characters and keys, and shows it in a label. OnFrame
 * changes the text and caret while the control is selected and interactable; OnLateFrame then
 * chooses the part to show and places the caret bar. The caret is an index into the text and
 * firstShown is the index where the label's part starts, so their difference is the caret's index
 * in the label. Assigned text goes through SetWithoutNotify and edits through Replace, and both
 * move the caret along with the text.
 */
using System.Globalization;

namespace Krin.Engine.UI;

/// <summary>Text that the player edits with the keyboard while the control is selected.</summary>
public class InputField : Selectable, ISubmit
{
    public enum Content
    {
        Text,
        MultiLine,
        Integer,
        Decimal,
        Password,
    }

    private const float CaretWidth = 2;
    private const float BlinkSeconds = 1;

    [Saved]
    private string text = "";
    private int caret;
    private int firstShown;
    /// <summary>
    /// What the label was last filled for. The caret counts as -1 without focus, so gaining or
    /// losing focus refills the label too.
    /// </summary>
    private (string Text, int Caret, Vector2 Room) shownFor;
    private readonly TextLayout measuring = new();

    public string Text
    {
        get => text;
        set
        {
            if (SetWithoutNotify(value))
                Changed.Invoke(text);
        }
    }

    /// <summary>Shows the text.</summary>
    public Label? Label { get; set; }

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? Placeholder { get; set; }

    /// <summary>The blinking bar, made on first use.</summary>
    public Image? Caret { get; set; }
    public Content Accepts { get; set; }

    /// <summary>The most characters that can be typed; 0 sets no limit.</summary>
    public int CharacterLimit { get; set; }
    public EventList<string> Changed { get; set; } = new();

    /// <summary>The player pressed enter or turned to something else.</summary>
    public EventList<string> EditEnded { get; set; } = new();

    public bool IsFocused => EventSystem.Selected == this;

    /// <summary>
    /// One bullet for each char keeps the length, so an index into this is also an index into the
    /// text.
    /// </summary>
    private string Shown => Accepts == Content.Password ? new string('•', text.Length) : text;

    /// <summary>Returns whether the text changed.</summary>
    public bool SetWithoutNotify(string? value)
    {
        if (!Change(ref text, value ?? ""))
            return false;
        // The old caret could lie past the end of a shorter text.
        caret = text.Length;
        return true;
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        if (
            !Takes(pointer)
            || Label == null
            || !Label.LayoutRect.TryScreenToLocal(pointer.Position, pointer.PressCamera, out var point)
        )
            return;
        // The candidates are the start of each text element and the end of the text. The pair
        // compares height first, so the nearest line wins, then the nearest place on it.
        int nearest = StringInfo
            .ParseCombiningCharacters(Label.Text)
            .Append(Label.Text.Length)
            .MinBy(index =>
                (
                    Math.Abs(Label.Layout.CaretAt(index).Center.Y - point.Y),
                    Math.Abs(Label.Layout.CaretAt(index).X - point.X)
                )
            );
        // Index 3 in a label that starts at 5 is 8 in the text. The label is refilled only in the
        // late frame, so the cap covers text that has become shorter since.
        caret = Math.Min(firstShown + nearest, text.Length);
    }

    public void OnSubmit()
    {
        if (Accepts == Content.MultiLine)
            Replace(caret, caret, "\n");
        else
            EventSystem.Selected = null;
    }

    protected internal override void OnDeselect() => EditEnded.Invoke(text);

    protected override void OnFrame()
    {
        if (!IsFocused || !IsInteractable)
            return;
        foreach (char typed in Input.TypedText)
        {
            // Checked for each character against the text as it stands by then, so several typed
            // in one frame still keep to the limit.
            if (Allows(typed))
                Replace(caret, caret, typed.ToString());
        }
        if (Input.AnyKeyPressed)
            Edit();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        Placeholder?.Enabled = text == "";
        if (Label == null)
            return;
        (Label.RichText, Label.HorizontalOverflow) = (false, Accepts != Content.MultiLine);
        if (Change(ref shownFor, (text, IsFocused ? caret : -1, Label.LayoutRect.Size)))
            Label.Text = Accepts == Content.MultiLine ? text : Window(Label);
        if (IsFocused)
            PlaceCaret(Label);
        Caret?.Enabled = IsFocused && Time.RealElapsed % BlinkSeconds < BlinkSeconds / 2;
    }

    private void Edit()
    {
        // Steps go by text elements, so a surrogate pair is passed or deleted whole: with one at 1
        // and 2 and the caret at 3, this gives 1. At the start of the text it gives 0.
        int before = StringInfo.ParseCombiningCharacters(text).LastOrDefault(start => start < caret);
        // At the end of the text the length is 0, so Delete and Right change nothing.
        int after = caret + StringInfo.GetNextTextElementLength(text, caret);
        if (Input.WasPressed(Key.Backspace))
            Replace(before, caret, "");
        else if (Input.WasPressed(Key.Delete))
            Replace(caret, after, "");
        else if (Input.WasPressed(Key.Left))
            caret = before;
        else if (Input.WasPressed(Key.Right))
            caret = after;
        else if (Input.WasPressed(Key.Home))
            caret = 0;
        else if (Input.WasPressed(Key.End))
            caret = text.Length;
    }

    private bool Allows(char typed) =>
        !char.IsControl(typed)
        && (CharacterLimit <= 0 || text.Length < CharacterLimit)
        && (Accepts is not (Content.Integer or Content.Decimal) || AllowsInNumber(typed));

    /// <summary>
    /// Nothing may go before a leading minus, a minus goes only at the start, and one point is
    /// allowed in decimals. With "-3" and the caret at 0, a 5 is refused.
    /// </summary>
    private bool AllowsInNumber(char typed) =>
        !(caret == 0 && text.StartsWith('-'))
        && (
            char.IsAsciiDigit(typed)
            || (typed == '-' && caret == 0)
            || (typed == '.' && Accepts == Content.Decimal && !text.Contains('.'))
        );

    private void Replace(int from, int to, string inserted)
    {
        if (!Change(ref text, text[..from] + inserted + text[to..]))
            return;
        // The caret ends up behind the insertion, or at the gap after a deletion.
        caret = from + inserted.Length;
        Changed.Invoke(text);
    }

    /// <summary>As much of a single line as fits the label, with the caret in view.</summary>
    private string Window(Label label)
    {
        string shown = Shown;
        int end = shown.Length;
        // A caret left of the part shown pulls its start back; without focus the text shows from
        // its beginning.
        firstShown = IsFocused ? Math.Min(firstShown, caret) : 0;
        // With room for five equal characters and the caret at the end of eight, the start moves
        // from 0 to 3. After Home it is 0 again, and the loop below cuts the end to 5.
        while (IsFocused && firstShown < caret && !Fits(caret))
            firstShown += StringInfo.GetNextTextElementLength(shown, firstShown);
        while (end > firstShown && !Fits(end))
            end--;
        return shown[firstShown..end];

        bool Fits(int upTo) =>
            measuring.PreferredWidth(shown[firstShown..upTo], label.Settings) <= label.LayoutRect.Size.X;
    }

    private void PlaceCaret(Label label)
    {
        if (Caret == null)
            Caret = LayoutRect.Create("Caret", label.Transform).Owner.AddComponent(new Image { RaycastTarget = false });
        // The text may just have been replaced, so the label is refreshed before its layout is
        // asked for the caret's place.
        label.RefreshMesh();
        var place = label.Layout.CaretAt(caret - firstShown);
        Caret.Color = label.Color;
        Caret.LayoutRect.Size = new Vector2(CaretWidth, place.Height);
        Caret.Transform.LocalPosition = new Vector3(place.Center, 0);
    }
}
