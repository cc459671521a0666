using System.Collections;
using Krin.Engine.UI;

namespace TinyStaticData;

/// <summary>Shows the mini-game text of an id in the label of its object, as soon as a table has been parsed.</summary>
[Patchable]
public class TinyLocalizationText : Component
{
    public int id;

    private Label? uiText;
    private Text3D? tmpText;

    protected override void OnCreate()
    {
        uiText = GetComponent<Label>();
        tmpText = uiText == null ? GetComponent<Text3D>() : null;
    }

    protected override void OnFirstFrame() => StartRoutine(ShowWhenReady());

    private IEnumerator ShowWhenReady()
    {
        while (!TinyLang.LangCompleted())
            yield return null;
        uiText?.Text = TinyLang.Get(id);
        tmpText?.Text = TinyLang.Get(id);
    }
}
