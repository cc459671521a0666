/*
 * Shows a component's properties as text inputs and holds the entry that opens the inspector.
 * SetData on a drawer stores the component and reads its properties by reflection; each one passes
 * through AddRow, which clones a row template and fills it with one ZPropertyInput per value or
 * vector part. Edits go only to that input's callback, and nothing here writes them back to the
 * component. SceneTreeSample stands apart from this and keeps at most one panel instance, which
 * its buttons create and destroy.
 */
using System.Globalization;
using System.Reflection;
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>One component's writable public properties, each as a row of text inputs, folded away at first.</summary>
public class ZComponentDrawer : Component
{
    public Component? drawComponent;
    public SceneObject? propertyContain,
        propertyInput,
        componentDetailObj,
        componentNameObj;
    public Button? btnExpandDetail;
    public Label? componentName;

    public void SetData(Component component)
    {
        drawComponent = component;
        UpdateDrawComponent();
    }

    /// <summary>
    /// Rows are added and never removed, so a drawer is to be filled once; a second call would
    /// append a second set.
    /// </summary>
    public void UpdateDrawComponent()
    {
        if (drawComponent is null)
            return;
        componentNameObj?.SetActive(true);
        componentDetailObj?.SetActive(false);
        if (componentName is not null)
            componentName.Text = drawComponent.GetType().Name;
        var flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static;
        foreach (var property in drawComponent.GetType().GetProperties(flags))
        {
            // Only properties typed exactly as Component are skipped, not those of derived types.
            // Indexers are left out because their getter needs arguments.
            if (property.PropertyType.Name == nameof(Component) || property.GetIndexParameters().Length > 0)
                continue;
            // A static property has to be read with a null target. The getter runs before the
            // CanWrite test, so getters of read-only properties are called too.
            var value = property.GetValue(property.GetMethod!.IsStatic ? null : drawComponent);
            if (value is null || !property.CanWrite)
                continue;
            AddRow(property.Name, value);
        }
    }

    /// <summary>
    /// Vectors are split into one input per axis: a Vector3 (1, 2, 3) named Size gives Size.x,
    /// Size.y and Size.z in a single row. Other values become one input with their invariant text,
    /// such as "True".
    /// </summary>
    private void AddRow(string name, object value)
    {
        var row = Place(propertyContain!, componentDetailObj!.Transform);
        (string, float)[] parts = value switch
        {
            Vector3 v => [(name + ".x", v.X), (name + ".y", v.Y), (name + ".z", v.Z)],
            Vector2 v => [(name + ".x", v.X), (name + ".y", v.Y)],
            _ => [],
        };
        if (parts.Length == 0)
        {
            Input(row, name, Convert.ToString(value, CultureInfo.InvariantCulture) ?? "");
            return;
        }
        foreach (var (title, number) in parts)
            Input(row, title, number.ToString(CultureInfo.InvariantCulture));
    }

    private void Input(SceneObject row, string title, string text) =>
        Place(propertyInput!, row.Transform).GetComponent<ZPropertyInput>()!.SetData(title, text);

    /// <summary>
    /// Scale and position are reset under the new parent, and the copy is switched on so that a
    /// template kept inactive still gives a visible one.
    /// </summary>
    private static SceneObject Place(SceneObject template, Transform parent)
    {
        var made = template.Instantiate(parent);
        (made.Transform.LocalScale, made.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
        made.SetActive(true);
        return made;
    }

    protected override void OnFirstFrame() =>
        btnExpandDetail?.Clicked.AddListener(() => componentDetailObj?.SetActive(!componentDetailObj.IsActive));
}

/// <summary>One text input of a property row; edits go to a callback that the scripts may set.</summary>
public class ZPropertyInput : Component
{
    public InputField? input;
    public Label? titleName;
    /// <summary>
    /// Looked up at each edit, so it may be set after the input has started; while it is null,
    /// edits go nowhere.
    /// </summary>
    public Action<string>? onInputChanged;

    public void SetData(string title, string text)
    {
        if (titleName is not null)
            titleName.Text = title;
        // Set without notification, so that filling the field is not reported as a user's edit.
        input?.SetWithoutNotify(text);
    }

    protected override void OnFirstFrame() => input?.Changed.AddListener(text => onInputChanged?.Invoke(text));
}

/// <summary>The inspector's entry: its buttons open and close the inspector panel.</summary>
public class SceneTreeSample : Component
{
    public SceneObject? prefab;
    public Button? showBtn,
        hideBtn;
    public SceneObject? targetObj;

    public void Show()
    {
        if (targetObj is not null || prefab is null)
            return;
        targetObj = prefab.Instantiate();
        (targetObj.Transform.LocalScale, targetObj.Transform.Position) = (Vector3.One, Vector3.Zero);
    }

    /// <summary>
    /// Clearing the reference is what lets Show create a panel again.
    /// </summary>
    public void Hide()
    {
        targetObj?.Destroy();
        targetObj = null;
    }

    protected override void OnFirstFrame()
    {
        // It sits inside its canvas: the whole tree is kept, so that it is not torn out of the canvas.
        Transform.Root.Owner.KeepAcrossScenes();
        showBtn?.Clicked.AddListener(Show);
        hideBtn?.Clicked.AddListener(Hide);
    }
}
