namespace VodiveVirovaMiniGame;

/// <summary>An add menu or the lock menu: a backdrop while open, and a confirm that acts and closes it.</summary>
public abstract class EditorMenu<T> : MenuAbs<T>
    where T : EditorMenu<T>
{
    public SceneObject? _curtainGO;

    protected VodiveVirovaGame Game => GetComponentInParent<VodiveVirovaGame>()!;

    public override void Open()
    {
        base.Open();
        _curtainGO?.SetActive(true);
    }

    public override void Close()
    {
        base.Close();
        _curtainGO?.SetActive(false);
    }

    public virtual void HandleBtnClose_Click() => Close();

    /// <summary>Carries the request out and closes, unless a field holds no number: then it says so and stays open.</summary>
    protected void Confirm(Func<bool> act)
    {
        if (act())
            HandleBtnClose_Click();
        else
            Log.Error($"{GetType().Name}: a field holds no usable number; nothing is done.");
    }
}
