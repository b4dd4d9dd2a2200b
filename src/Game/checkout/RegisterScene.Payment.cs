using CounterDays.Game.Checkout.Desks;
using CounterDays.Game.Checkout.Model;

namespace CounterDays.Game.Checkout;

// Taking the payment (PaymentDesk) and the scene's cameras (CounterCameras).
public partial class RegisterScene
{
    public static int GetTimeBonus(int total, float pow) => PaymentRules.TimeBonus(total, pow);

    public bool IsCardPay() => D.Payment.IsCardPay;
    public int GetMoney => D.Payment.GetMoney;
    public void OnClickHandItem() => D.Payment.OnClickHandItem();
    public void OpenCardPayWindow() => D.Payment.OpenCardPayWindow();
    public void OpenMoneyPayWindow(bool anim) => D.Payment.OpenMoneyPayWindow(anim);

    /// <summary>The cash a guest hands over: the next round note, never less than the price.</summary>
    public int CalcMoney(int price) => PaymentDesk.CalcMoney(price);
    public void CardPay_CloseEvent(int input_pay) => D.Payment.CardPay_CloseEvent(input_pay);
    void MoneyPay_HandOverEvent() => D.Payment.MoneyPay_HandOverEvent();
    public void MoneyPay_CloseEvent(int input_pay) => D.Payment.MoneyPay_CloseEvent(input_pay);
    public float GetTimeGaugePow(bool isHurry) => D.Payment.GetTimeGaugePow(isHurry);

    /// <summary>Whether the guest just served was a criminal or paid with a fake that went unreported.</summary>
    public bool CheckFakeMiss() => D.Samples.CheckFakeMiss(D.Payment.IsCardPay);

    public void SetCameraNormal() => D.Cameras.SetCameraNormal();
    public void SetCameraCardPay() => D.Cameras.SetCameraCardPay();
    public void SetCameraMoneyPay() => D.Cameras.SetCameraMoneyPay();
    public void SetCameraMenu() => D.Cameras.SetCameraMenu();
    public void SetCameraRack() => D.Cameras.SetCameraRack();
    public void SetPropCamera(string packId) => D.Cameras.SetPropCamera(packId);
    public void UpdateRackCamera() => D.Cameras.UpdateRackCamera();
}
