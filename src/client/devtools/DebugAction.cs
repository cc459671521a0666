using Krin.Engine.UI;
using UI.UIExtend;

namespace Krin.Script;

/// <summary>A panel of the debug actions that the scripts register: one row an action, whose button runs it.</summary>
public class DebugAction : Component
{
    public const string CloseButtonPath = "closeBtn";
    public const string ListPath = "Bg/root/List/Viewport/Content";
    public const string RowText = "desc";
    public const string RowEvent = "onBtnEvent";
    private const string NameField = "name";

    public readonly Dictionary<string, LuaFunction> m_callback = new(StringComparer.Ordinal);
    public ScrollRectTable? m_list;
    public Button? m_closeBtn;
    public Vector3 orginPos = new(10000, 10000, 10000);
    public bool showState;

    public void Register(string name, LuaFunction action)
    {
        if (m_callback.Remove(name, out var replaced))
            replaced.Dispose();
        m_callback[name] = action;
    }

    public void Unregister(string name)
    {
        if (m_callback.Remove(name, out var removed))
            removed.Dispose();
    }

    /// <summary>Shows the records while the panel is open; a list given while it is hidden is not kept.</summary>
    public void UpdateList(LuaTable records)
    {
        if (m_list is null || !showState)
            return;
        m_list.data = records;
        m_list.Refresh(0, -1);
    }

    public void Show()
    {
        if (showState)
            return;
        (Transform.LocalPosition, showState) = (Vector3.Zero, true);
    }

    public void Close()
    {
        if (!showState)
            return;
        (Transform.LocalPosition, showState) = (orginPos, false);
    }

    protected override void OnFirstFrame()
    {
        m_closeBtn = Transform.Find(CloseButtonPath)?.Owner.GetComponent<Button>();
        m_list = Transform.Find(ListPath)?.Owner.GetComponent<ScrollRectTable>();
        m_closeBtn?.Clicked.AddListener(Close);
        InitList();
    }

    protected override void OnEnable() => m_list?.Refresh(0, -1);

    private void InitList()
    {
        if (m_list is not null)
            m_list.onItemRenderCS = OnItemRender;
    }

    private void OnItemRender(ScrollRectItem item, int index, LuaTable? record)
    {
        if (item.Get(RowText) is Label text)
            text.Text = record?.Get<string>(NameField) ?? "";
        item.InvokeFunc = InvokeFunc;
    }

    /// <summary>A row runs the action registered under the very text it shows.</summary>
    private void InvokeFunc(string eventName, object sender)
    {
        if (eventName != RowEvent || sender is not ScrollRectItem item || item.Get(RowText) is not Label text)
            return;
        if (m_callback.TryGetValue(text.Text, out var action))
            action.Invoke();
    }
}
