using Krin.MiniGames.Pipes;

namespace AirportSecurity;

// The phases of one traveller: scan, frisk, judgement, and the choices between them.
public sealed partial class AirportSecurityLevel
{
    private const float AfterScanPass = 0.5f;
    private const float AfterArrest = 1.3f;
    private const float AfterJudgementPass = 2;

    // What a lost level tells the player of the second wrong choice.
    public const string DangerPassedTheScan = "A dangerous item went through: red on the X-ray means a frisk.";
    public const string HarmlessArrested = "Nothing dangerous was carried: arrest only for a red item.";
    public const string DangerPassedTheJudgement = "A dangerous item went through: red on the table means an arrest.";

    /// <summary>Calls the next traveller to the scanner, or wins the level when the queue is done.</summary>
    public void StartSaoMiao()
    {
        if (GameEnd || CharacterQueue is null)
            return;
        if (NowCharacter?.RTObj is { IsAlive: true } scanImage)
            scanImage.Destroy();
        NowCharacter = CharacterQueue.NextCharacter();
        if (NowCharacter is null)
        {
            GameEnd = true;
            context?.Win();
            return;
        }
        OpenCamera(0);
        foreach (var slot in PropsPos.Where(slot => slot.ChildCount > 0))
            slot.Children[0].Owner.Destroy();
        foreach (var officer in jingchas)
        {
            officer.Stop();
            officer.Play(CharacterMoves.OfficerIdle);
        }
    }

    /// <summary>Begins the frisk; a traveller who carries nothing is sent on with a message.</summary>
    public void StartSouShen()
    {
        if (GameEnd || NowCharacter is null)
            return;
        OpenCamera(1);
        Panels.OpenUI(UIType.UIHands);
        Panels.OpenUI(UIType.UISouShen);
        if (SouShenPos is not null)
            NowCharacter.Transform.Position = SouShenPos.Position;
        EventManager.DispatchEvent(Events.ResetSouShen);
        if (NowCharacter.Props.Count > 0)
            return;
        ShowMessage(AirportSecurityEnter.Text(AirportSecurityEnter.noProp));
        After(
            MessageSeconds,
            () =>
            {
                StartSaoMiao();
                Panels.CloseUI(UIType.UIMessage);
                Panels.CloseUI(UIType.UISouShen);
                Panels.CloseUI(UIType.UIHands);
            }
        );
    }

    public void StartPanJue()
    {
        if (GameEnd || NowCharacter is null)
            return;
        Panels.CloseUI(UIType.UIHands);
        Panels.CloseUI(UIType.UISouShen);
        Panels.OpenUI(UIType.UIPanJue);
        OpenCamera(2);
        if (PanJuePos is not null)
            NowCharacter.Transform.Position = PanJuePos.Position;
        NowCharacter.PlayAnimation(CharacterMoves.Nervous, false);
    }

    /// <summary>Let through at the scan: right only for a traveller without a dangerous item.</summary>
    public void PassAtScan()
    {
        if (!Choosing())
            return;
        if (NowCharacter!.bCanDaiBu)
        {
            ChooseError(DangerPassedTheScan);
            return;
        }
        Panels.CloseUI(UIType.UISaoMiao);
        After(AfterScanPass, StartSaoMiao);
    }

    /// <summary>Arrested at the judgement: right only for a traveller with a dangerous item.</summary>
    public void Arrest()
    {
        if (!Choosing())
            return;
        if (!NowCharacter!.bCanDaiBu)
        {
            ChooseError(HarmlessArrested);
            return;
        }
        Panels.CloseUI(UIType.UIPanJue);
        NowCharacter.PlayAnimation(CharacterMoves.Arrested, false);
        foreach (var officer in jingchas)
        {
            officer.Stop();
            officer.Play(CharacterMoves.OfficerArrest);
        }
        Play(DaiBuYinXiao);
        After(AfterArrest, StartSaoMiao);
    }

    /// <summary>Let through at the judgement: right only for a traveller without a dangerous item.</summary>
    public void PassAtJudgement()
    {
        if (!Choosing())
            return;
        if (NowCharacter!.bCanDaiBu)
        {
            ChooseError(DangerPassedTheJudgement);
            return;
        }
        Panels.CloseUI(UIType.UIPanJue);
        NowCharacter.PlayAnimation(CharacterMoves.LetThrough, false);
        After(AfterJudgementPass, StartSaoMiao);
    }

    /// <summary>A choice counts while the level is undecided and a traveller stands at the checkpoint.</summary>
    private bool Choosing()
    {
        Play(ButtonYinXiao);
        return !GameEnd && NowCharacter is not null;
    }
}
