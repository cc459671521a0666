namespace RarovAror;

// Closing the tray up after a drop.
public sealed partial class RarovArorManager
{
    /// <summary>A tray of this many slots or fewer keeps its used slots and cannot be slid after a drop.</summary>
    private const int FixedTraySlots = 3;

    private const float SlideSeconds = 0.2f;

    /// <summary>The tray's left limit lies this far left of where its last slot would be at x 0.</summary>
    private const float TrayLimitOffset = 2f;

    [NotSaved]
    public List<Transform> childTransforms = [];

    [NotSaved]
    public List<float> childPosX = [];

    /// <summary>Reads the tray's slots and their local x anew.</summary>
    public void GetChildAndPos()
    {
        childTransforms.Clear();
        childPosX.Clear();
        if (interactionObjParent is null)
            return;
        for (int i = 0; i < interactionObjParent.ChildCount; i++)
        {
            var slot = interactionObjParent.GetChild(i);
            childTransforms.Add(slot);
            childPosX.Add(slot.LocalPosition.X);
        }
    }

    /// <summary>Takes the dropped piece's slot out of the tray and slides the later slots into its place.</summary>
    public void OnOrderJellyEvent(SceneObject piece)
    {
        if (!isNeddOrder || interactionObjParent is null)
            return;
        if (childTransforms.Count <= FixedTraySlots)
        {
            Level.Tray?.isCanDrag = false;
            return;
        }
        var slot = piece.Transform.Parent;
        int k = slot is null ? -1 : childTransforms.IndexOf(slot);
        if (k < 0)
            return;
        Log.Info($"{k}*********{childTransforms.Count}");
        slot!.SetParent(interactionObjParent.Parent, keepWorldPose: true);
        if (k == childTransforms.Count - 1)
        {
            RefreshTray();
            return;
        }
        // The tray is read anew once, when its last slide lands, so that no slot is read on its way.
        int sliding = childTransforms.Count - k - 1;
        for (int i = k + 1; i < childTransforms.Count; i++)
            childTransforms[i]
                .MoveLocalXTo(childPosX[i - 1], SlideSeconds)
                .OnComplete(() =>
                {
                    if (--sliding == 0)
                        RefreshTray();
                });
    }

    private void RefreshTray()
    {
        GetChildAndPos();
        SetTrayLimit();
        RaiseChangeJellyStartPos();
    }

    private void SetTrayLimit()
    {
        if (Level.Tray is { } tray && childPosX.Count > 0)
            tray.endPosX = TrayLimitOffset - childPosX[^1];
    }
}
