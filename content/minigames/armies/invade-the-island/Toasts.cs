namespace Krin.Content.InvadeTheIsland;

/// <summary>
/// The toast area under the level and energy labels, above the nearest boat at the quay, so that a message about the
/// boats leaves them in sight; and the one message that it copies for each toast.
/// </summary>
internal static class Toasts
{
    private const int MaxCount = 2;
    private const float Seconds = 2;

    // From the middle of the screen up to the middle of the area; its top sits just under the labels.
    private const float AreaRise = 325;
    private const float AreaHeight = 240;

    public static Template Build()
    {
        var area = new ToastUI { mMaxCount = MaxCount };
        var item = Item(out var toast);
        area.mToastItem = toast;
        var template = new Template("Toasts")
            .With(
                area,
                new CanvasGroup
                {
                    Alpha = 0,
                    Interactable = false,
                    BlocksRaycasts = false,
                },
                new StackLayout { Spacing = 12, ChildAlignment = Alignment.Top }
            )
            .Pin(Alignment.Centre, (0, AreaRise), (720, AreaHeight))
            .WithChildren(item);
        area.mCurGroup = template.RequireComponent<CanvasGroup>();
        return template;
    }

    private static Template Item(out ToastItemUI item)
    {
        item = new ToastItemUI();
        var back = Ui.Box("Back", Palette.Ink.WithAlpha(0.75f)).Pin(Alignment.Centre, (0, 0), (300, 96));
        var tip = Ui.Text("Tip", "", 30, Palette.White)
            .With(new SizeFitter { FitWidth = true, FitHeight = true })
            .Pin(Alignment.Centre, (0, 0), (250, 45));
        var fly = new AnimationClip("Fly")
        {
            Channels =
            {
                Channel.Scale("", (0, 0.6f), (0.18f, 1.08f), (0.28f, 1), (Seconds, 1)),
                Channel.Member<CanvasGroup>(
                    "",
                    nameof(CanvasGroup.Alpha),
                    (0, 0f),
                    (0.18f, 1f),
                    (Seconds - 0.3f, 1f),
                    (Seconds, 0f)
                ),
            },
        };
        var template = new Template("Toast")
            .With(
                item,
                new CanvasGroup { Alpha = 0 },
                new LayoutSize { Preferred = new(720, 110) },
                new ClipPlayer { Clips = { fly } }
            )
            .Pin(Alignment.Top, (0, 0), (720, 110))
            .WithChildren(back, tip);
        (item.mContentGroup, item.mImgTrans, item.mTipTrans, item.mTipTxt, item.mFlyAnimation) = (
            template.RequireComponent<CanvasGroup>(),
            (LayoutRect)back.Transform,
            (LayoutRect)tip.Transform,
            tip.RequireComponent<Label>(),
            template.RequireComponent<ClipPlayer>()
        );
        return template;
    }
}
