using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>The report controls on screen: the SOS button and its way back, the poster and the sample frames, the report's logo and the officer.</summary>
public sealed class SosBoard
{
    // Absent controls are simply not shown.
    public GameObject? SOS_Button;
    public GameObject? SOS_Effect;
    public GameObject? SOS_Back_Button;
    public GameObject? WantedImage;
    public GameObject? FakeCardImage;
    public GameObject? FakeMoneyImage;
    public GameObject? Police;
    public GameObject ReportLogo = null!;
    public GameObject RegisterContents = null!;

    public bool IsShowWantedImage { get; private set; }

    public bool IsShowFakeCardImage { get; private set; }

    public bool IsShowFakeMoneyImage { get; private set; }

    public bool IsSosButtonShowing => SOS_Button is { ActiveInHierarchy: true };

    /// <summary>The effect is the button's pulse: it shows and hides with it.</summary>
    public void ShowSOS_Button()
    {
        SOS_Button?.SetActive(true);
        SOS_Effect?.SetActive(true);
    }

    public void HideSOS_Button()
    {
        SOS_Button?.SetActive(false);
        SOS_Effect?.SetActive(false);
    }

    public void ShowSOS_Back_Button() => SOS_Back_Button?.SetActive(true);

    public void HideSOS_Back_Button() => SOS_Back_Button?.SetActive(false);

    public void ShowWantedImage()
    {
        WantedImage?.SetActive(true);
        IsShowWantedImage = true;
    }

    public void HideWantedImage()
    {
        WantedImage?.SetActive(false);
        IsShowWantedImage = false;
    }

    public void ShowFakeCardImage()
    {
        FakeCardImage?.SetActive(true);
        IsShowFakeCardImage = true;
    }

    public void HideFakeCardImage()
    {
        FakeCardImage?.SetActive(false);
        IsShowFakeCardImage = false;
    }

    public void ShowFakeMoneyImage()
    {
        FakeMoneyImage?.SetActive(true);
        IsShowFakeMoneyImage = true;
    }

    public void HideFakeMoneyImage()
    {
        FakeMoneyImage?.SetActive(false);
        IsShowFakeMoneyImage = false;
    }

    /// <summary>Both sample frames.</summary>
    public void HideFakeImages()
    {
        HideFakeCardImage();
        HideFakeMoneyImage();
    }

    /// <summary>The poster, both samples and both buttons: nothing of a report is on screen.</summary>
    public void HideAll()
    {
        HideWantedImage();
        HideFakeImages();
        HideSOS_Button();
        HideSOS_Back_Button();
    }

    public void ShowReportLogo()
    {
        ReportLogo.SetActive(true);
        CounterContext.PlaySound(SoundId.CHEER);
    }

    public void HideReportLogo() => ReportLogo.SetActive(false);

    public void HidePolice() => Police?.SetActive(false);

    public void ShowRegister() => RegisterContents.SetActive(true);

    public void HideRegister() => RegisterContents.SetActive(false);
}
