using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.BackgroundLife;

namespace CounterDays.Game.Checkout.Desks;

/// <summary>The scene's six views, of which exactly one is live, and the blur that lies behind the home screen only.</summary>
public sealed class CounterCameras
{
    public VirtualCamera NormalCamera = null!;
    public VirtualCamera CardPayCamera = null!;
    public VirtualCamera MoneyPayCamera = null!;
    public VirtualCamera MenuCamera = null!;
    public VirtualCamera RackCamera = null!;
    public VirtualCamera BgPropCamera = null!;
    public VirtualCamera WantedSelectCamera = null!;
    public GameObject? BlurObject;
    public ItemRack ItemRack = null!;
    public BgProp BgProp = null!;

    public void SetCameraNormal() => Activate(NormalCamera, blur: false);

    public void SetCameraCardPay() => Activate(CardPayCamera, blur: false);

    public void SetCameraMoneyPay() => Activate(MoneyPayCamera, blur: false);

    public void SetCameraMenu() => Activate(MenuCamera, blur: true);

    public void SetCameraRack()
    {
        UpdateRackCamera();
        Activate(RackCamera, blur: false);
    }

    public void SetPropCamera(string packId)
    {
        if (BgProp.GetComboPropSetting(packId) is { PropObject: { } prop }) BgPropCamera.LookAt = prop.Transform;
        Activate(BgPropCamera, blur: false);
    }

    /// <summary>The rack camera follows the rack being filled.</summary>
    public void UpdateRackCamera() => RackCamera.Follow = ItemRack.GetCurrentRack()?.Transform;

    /// <summary>The view over the queue, for picking a culprit; it lies over whichever camera is live.</summary>
    public bool IsWantedView
    {
        get => WantedSelectCamera.Enabled;
        set => WantedSelectCamera.Enabled = value;
    }

    void Activate(VirtualCamera live, bool blur)
    {
        NormalCamera.Enabled = NormalCamera == live;
        CardPayCamera.Enabled = CardPayCamera == live;
        MoneyPayCamera.Enabled = MoneyPayCamera == live;
        MenuCamera.Enabled = MenuCamera == live;
        RackCamera.Enabled = RackCamera == live;
        BgPropCamera.Enabled = BgPropCamera == live;
        BlurObject?.SetActive(blur);
    }
}
