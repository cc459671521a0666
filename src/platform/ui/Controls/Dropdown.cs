/*
 * Builds a list of option rows as child objects on a click or submit, and destroys it when a row
 * or the margin is clicked or the control is disabled. The field list holds those objects and is
 * also the open state, so a second Open does nothing. A clicked row sets Value, which raises
 * Changed, and the caption catches up with Value in the late frame.
 */
namespace Krin.Engine.UI;

/// <summary>Shows one of a list of options, and opens the list below itself on a click.</summary>
public class Dropdown : Selectable, IPointerClick, ISubmit
{
    private const int ListSortingOrder = 30000;
    private const float Everywhere = 1e5f;

    private SceneObject? list;

    public List<string> Options { get; set; } = [];

    /// <summary>Shows the chosen option, and lends its look to the rows of the list.</summary>
    public Label? Caption { get; set; }
    public EventList<int> Changed { get; set; } = new();

    /// <summary>The index of the chosen option.</summary>
    public int Value
    {
        get;
        set
        {
            // The inner Max keeps the upper bound at 0 for an empty list, since Clamp throws when
            // it lies below the lower one. With three options, 7 is stored as 2.
            if (Change(ref field, Math.Clamp(value, 0, Math.Max(0, Options.Count - 1))))
                Changed.Invoke(field);
        }
    }

    public bool IsOpen => list != null;

    public void OnPointerClick(PointerEvent pointer)
    {
        if (Takes(pointer))
            Open();
    }

    public void OnSubmit() => Open();

    public void Open()
    {
        if (IsOpen || !IsUsable)
            return;
        list = NewChild("List", Owner);
        list.AddComponent(new Canvas { OverrideSorting = true, SortingOrder = ListSortingOrder });
        list.AddComponent<CanvasRaycaster>();
        // Its margin catches a click anywhere else, which closes the list.
        list.AddComponent(new Image { Color = Color.Clear, HitMargin = new Insets(Everywhere) });
        list.AddComponent<Button>().Clicked.AddListener(Close);
        for (int i = 0; i < Options.Count; i++)
            AddRow(list, i);
    }

    public void Close()
    {
        list?.Destroy();
        list = null;
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        // Options can shrink after Value was set, so the index is checked again here.
        Caption?.Text = Value < Options.Count ? Options[Value] : "";
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }

    private void AddRow(SceneObject parent, int index)
    {
        var row = NewChild(Options[index], parent);
        row.AddComponent(new Image { Color = TargetGraphic?.Color ?? Color.White });
        // Rows stack downward by the control's height: at 30 high, row 0 is moved by -30 and row 1
        // by -60.
        row.LayoutRect.AnchoredPosition = new Vector2(0, -(index + 1) * LayoutRect.Size.Y);
        row.AddComponent<Button>()
            .Clicked.AddListener(() =>
            {
                // Closed first, so that listeners of Changed find IsOpen false.
                Close();
                Value = index;
            });
        var label = NewChild("Text", row).AddComponent<Label>();
        (label.Text, label.Alignment, label.Color) = (Options[index], Alignment.Centre, Caption?.Color ?? Color.Black);
        if (Caption != null)
            (label.Font, label.FontSize) = (Caption.Font, Caption.FontSize);
    }

    private static SceneObject NewChild(string name, SceneObject parent) =>
        LayoutRect.Create(name, parent.Transform).Stretch().Owner;
}
