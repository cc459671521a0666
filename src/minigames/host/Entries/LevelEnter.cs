using UI.UIExtendMini;

namespace xq;

/// <summary>The level test panel: the level's number, and a button for each of the entry's operations.</summary>
public class LevelEnter : Component
{
    /// <summary>Names "Btns", "Item" and "levelName". A level without a panel leaves it empty.</summary>
    public ScrollRectItem? itemList;

    public void Init(int levelId, Dictionary<string, Action> btnNames)
    {
        if (itemList?.Get("Btns") is not Transform buttons || itemList.Get("Item") is not SceneObject item)
            return;
        (itemList.Get("levelName") as Label)?.Text = $"{levelId}";
        foreach (var (index, (name, action)) in btnNames.Index())
        {
            var button =
                index < buttons.ChildCount ? buttons.GetChild(index).Owner : item.Instantiate(item.Transform.Parent);
            button.Transform.GetChild(0).GetComponent<Label>()!.Text = name;
            var clicked = button.GetComponent<Button>()!.Clicked;
            clicked.RemoveAllListeners();
            clicked.AddListener(action);
        }
    }
}
