namespace xq.Lang;

/// <summary>Has its object's label filled from the <see cref="LanguageMgr"/>.</summary>
public sealed class LangText : Component
{
    public static Action<LangText>? regist_action;

    public string key = "";

    protected override void OnCreate()
    {
        if (GetComponent<Label>() == null)
            Log.Error($"{this} has no label to fill.");
        else
            regist_action?.Invoke(this);
    }
}
