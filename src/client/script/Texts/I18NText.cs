using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>Shows the start-up text of a key in the label of its object.</summary>
[Patchable]
public class I18NText : Component
{
    [Saved]
    private string? _i18nKey;
    private Label? _text;

    public string? i18nKey
    {
        get => _i18nKey;
        set => SetText(_i18nKey = value);
    }

    public void SetText(string? key) => _text?.Text = string.IsNullOrEmpty(key) ? "" : I18NManager.GetText(key);

    protected override void OnCreate() => _text = GetComponent<Label>();

    protected override void OnFirstFrame() => SetText(_i18nKey);
}
