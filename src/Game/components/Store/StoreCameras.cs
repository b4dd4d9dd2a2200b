using CounterDays.Engine;

namespace CounterDays.Game.Components.Store;

/// <summary>
/// The main camera and the store's virtual cameras. The first six are exclusive: activating one switches the other
/// five off. The wanted camera lies over whichever of them is on and is switched on and off by itself.
/// </summary>
public sealed class StoreCameras
{
    public const string Normal = "NormalCamera";
    public const string CardPay = "CardPayCamera";
    public const string MoneyPay = "MoneyPayCamera";
    public const string Menu = "MenuCamera";
    public const string Rack = "RackCamera";
    public const string BgPropName = "BgPropCamera";
    public const string WantedSelect = "WantedSelectCamera";

    /// <summary>Downscale of the blur behind the home screen.</summary>
    public const int MenuBlurResolution = 4;

    readonly List<VirtualCamera> m_Exclusive = new();

    public StoreCameras(Camera main, VirtualCamera normal, VirtualCamera cardPay, VirtualCamera moneyPay, VirtualCamera menu,
        VirtualCamera rack, VirtualCamera bgProp, VirtualCamera wantedSelect)
    {
        Main = main;
        NormalCamera = normal;
        CardPayCamera = cardPay;
        MoneyPayCamera = moneyPay;
        MenuCamera = menu;
        RackCamera = rack;
        BgPropCamera = bgProp;
        WantedSelectCamera = wantedSelect;
        m_Exclusive.Add(normal);
        m_Exclusive.Add(cardPay);
        m_Exclusive.Add(moneyPay);
        m_Exclusive.Add(menu);
        m_Exclusive.Add(rack);
        m_Exclusive.Add(bgProp);
    }

    public Camera Main { get; }

    public VirtualCamera NormalCamera { get; }
    public VirtualCamera CardPayCamera { get; }
    public VirtualCamera MoneyPayCamera { get; }
    public VirtualCamera MenuCamera { get; }
    public VirtualCamera RackCamera { get; }
    public VirtualCamera BgPropCamera { get; }
    public VirtualCamera WantedSelectCamera { get; }

    /// <summary>Turns the blur behind the menu on or off; by default the main camera's own blur pass.</summary>
    public Action<Camera, bool> SetBlur { get; set; } = static (camera, on) => camera.BlurResolution = on ? MenuBlurResolution : 0;

    /// <summary>The exclusive camera that is on, if any.</summary>
    public VirtualCamera? Current
    {
        get
        {
            for (int i = 0; i < m_Exclusive.Count; i++)
                if (m_Exclusive[i].Enabled) return m_Exclusive[i];
            return null;
        }
    }

    public VirtualCamera Get(string name) => name switch
    {
        Normal => NormalCamera,
        CardPay => CardPayCamera,
        MoneyPay => MoneyPayCamera,
        Menu => MenuCamera,
        Rack => RackCamera,
        BgPropName => BgPropCamera,
        WantedSelect => WantedSelectCamera,
        _ => throw new ArgumentException($"The store has no camera \"{name}\".", nameof(name)),
    };

    /// <summary>Switches a camera on: one of the six also switches the other five off and sets the menu blur.</summary>
    public void Activate(string name)
    {
        var camera = Get(name);
        if (camera == WantedSelectCamera)
        {
            camera.Enabled = true;
            return;
        }
        for (int i = 0; i < m_Exclusive.Count; i++)
            if (m_Exclusive[i] != camera) m_Exclusive[i].Enabled = false;
        camera.Enabled = true;
        SetBlur(Main, camera == MenuCamera);
    }

    /// <summary>Switches the wanted camera off, giving the view back to the exclusive camera that is on.</summary>
    public void DeactivateWanted() => WantedSelectCamera.Enabled = false;
}
