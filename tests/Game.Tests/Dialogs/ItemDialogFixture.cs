using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Progression;
using CounterDays.Game.Tests.Flights;
using CounterDays.Game.Tests.Result;

namespace CounterDays.Game.Tests.Dialogs;

/// <summary>The scene as the item dialogs see it: a real flight overlay, a life gauge, and counts of what was redrawn.</summary>
sealed class DialogScene : IItemDialogScene
{
    public DialogScene(World world)
    {
        Flights = CoinMoveEffect.Create(world);
        var canvas = Ui.Canvas(world, "Hud", 10);
        LifeGauge = Ui.Text(canvas.Rect, "LIfeText", "4/5", 30f, Color.White).GameObject;
        CoinMoveEffect.PlaceOn(Flights.HertEndPoint!, LifeGauge.GetComponent<RectTransform>()!);
    }

    public CoinMoveEffect? Flights { get; }

    public Header? HeaderEffect => null;

    public GameObject LifeGauge { get; }

    public int LifeGaugeUpdates { get; private set; }

    public int GuestNumUpdates { get; private set; }

    public int KeyEffects { get; private set; }

    public GameObject GetLifeGauge() => LifeGauge;

    public void CreateKetGetEffect(Vector3 pos, GameObject? parent) => KeyEffects++;

    public void UpdateLifeGauge() => LifeGaugeUpdates++;

    public void UpdateGuestNumText(bool anim) => GuestNumUpdates++;
}

/// <summary>
/// A headless world with the item dialogs built as the game builds them, product models from the model registry,
/// a scripted advertising service and a test scene.
/// </summary>
public abstract class ItemDialogFixture : RewardFixture
{
    internal readonly ScriptedAds m_Ads = new();
    internal readonly DialogScene m_Scene;

    protected ItemDialogFixture()
    {
        m_Scene = new DialogScene(World);
    }

    /// <summary>Products as the item resource manager would hand them out.</summary>
    protected static Template? ProductTemplate(string id) =>
        ProductModelRegistry.Find(id) is { } model ? new CounterItemTemplate(model, id) : null;

    protected T Wire<T>(T dialog) where T : RewardItemDialog
    {
        dialog.Ads = m_Ads;
        dialog.Scene = m_Scene;
        dialog.ItemTemplates = ProductTemplate;
        return dialog;
    }

    protected void Tap(GameObject? control)
    {
        Assert.NotNull(control);
        m_Host.TapUi(control);
    }

    protected void Seconds(float seconds) => m_Host.RunSeconds(seconds);
}
