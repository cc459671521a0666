/*
 * Fills a detail panel by cloning one ZComponentDrawer under mainContent for each component of the
 * object given to SetData; the close button destroys the whole panel.
 */
using Krin.Engine.UI;

namespace Krin.Script;

/// <summary>The detail panel of one object: a drawer for each of its components.</summary>
public class ZGoInspector : Component
{
    public SceneObject? viewGo;
    public Button? btnClose;
    public Transform? mainContent;
    public SceneObject? componentDrawer;
    public Label? titleName;

    public void SetData(SceneObject target)
    {
        viewGo = target;
        if (titleName is not null)
            titleName.Text = target.Name;
        // The loop runs over a copy, so a change to the object's components while drawers are
        // being created cannot disturb it.
        foreach (var component in target.Components.ToArray())
        {
            var drawer = componentDrawer!.Instantiate(mainContent).GetComponent<ZComponentDrawer>()!;
            (drawer.Transform.LocalScale, drawer.Transform.LocalPosition) = (Vector3.One, Vector3.Zero);
            drawer.Owner.SetActive(true);
            drawer.SetData(component);
        }
    }

    protected override void OnFirstFrame() => btnClose?.Clicked.AddListener(() => Owner.Destroy());
}
