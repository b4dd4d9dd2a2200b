using System.Globalization;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;
using CounterDays.Game.Core;
using CounterDays.Game.Data;
using CounterDays.Game.Tests.Save;

namespace CounterDays.Game.Tests.Payment;

/// <summary>
/// A headless host showing the payment windows over a plain background: the cash drawer under a camera that sees it
/// as the register view does, the packaged product master, the real sound table, and a fresh record in the chosen currency.
/// </summary>
public abstract class PaymentFixture : IDisposable
{
    const string Packs = """
        { "ItemSettingItemList": [ { "ID": "PACK_INIT", "Name": "Starter", "ItemIdList": ["Apple"], "GiveEffect": 0, "Skin": "" } ] }
        """;
    /// <summary>
    /// The total of 999 is not the sum of the listed prices, so a receipt that shows it must have
    /// taken it from this row.
    /// </summary>
    const string GuestPay = """
        { "LevelGuestPaySettingList": [ { "Level": 7, "GuestPaySettingList": [
            { "ItemIdList": ["Fruit_Apple", "Key", "Fruit_Banana", "BadItem_Cat2"], "PayType": "Card", "GuestReturnMoney": 0, "FakeCardTotal": 999 } ] } ] }
        """;

    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the culture from before
    /// en-US is set and Dispose can put it back.
    /// </summary>
    readonly CultureInfo m_Culture = CultureInfo.CurrentCulture;
    protected readonly RecordingAudioDevice m_Audio = new();
    protected readonly HeadlessHost m_Host;
    protected readonly Canvas m_Canvas;
    int m_SoundMark;

    protected PaymentFixture()
    {
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("en-US");
        var packaged = TableAssets.Packaged;
        m_Host = new HeadlessHost(new HeadlessHostOptions { Seed = 5, Audio = m_Audio, Log = new Log { EchoToStandardError = false } });
        GameServices.Of(m_Host.World).TableSource = new InMemoryTables()
            .With("PackItemSetting", Packs)
            .With("Mst/MstItemSetting", packaged.ReadText("Mst/MstItemSetting")!)
            .With("GuestPaySetting", GuestPay)
            .With(SoundSetting.ResourceName, packaged.ReadText(SoundSetting.ResourceName)!);
        SaveDataManager.SaveData = new SaveData { MoneyTypeSetting = SaveData.MoneyTypeId.USD };
        m_Host.World.CreateObject("Sound").AddComponent<SoundManager>();

        var camera = m_Host.World.CreateObject("Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.AddComponent<Camera>().FieldOfView = CashDrawer.ViewFieldOfView;
        camera.Transform.Position = CashDrawer.ViewPosition;
        camera.Transform.LookAt(CashDrawer.ViewTarget);
        m_Canvas = Ui.Canvas(m_Host.World, "Canvas");
        // The keys reach the windows through the focus, as in the game.
        m_Host.World.CreateObject("Keys").AddComponent<FocusNavigator>();
    }

    protected World World => m_Host.World;

    protected RecordingVibrator Vibrator => (RecordingVibrator)m_Host.Platform.Vibrator!;

    protected static void UseCurrency(SaveData.MoneyTypeId type) => SaveDataManager.SaveData.MoneyTypeSetting = type;

    /// <summary>The sound IDs played so far, in order.</summary>
    protected List<string> PlayedSounds()
    {
        var ids = new List<string>();
        // Starts at the mark, so the device's own list stays whole. A play is listed under the
        // first row whose clip has its name, and a play with no matching row is left out.
        for (int i = m_SoundMark; i < m_Audio.Plays.Count; i++)
        {
            var play = m_Audio.Plays[i];
            foreach (var row in SoundSetting.Instance.SoundSettingItemList)
                if (row.Clip?.Name == play.ClipName)
                {
                    ids.Add(row.ID);
                    break;
                }
        }
        return ids;
    }

    /// <summary>Later calls of <see cref="PlayedSounds"/> list only what plays from now on.</summary>
    protected void ForgetSounds() => m_SoundMark = m_Audio.Plays.Count;

    protected void Run(float seconds) => m_Host.RunSeconds(seconds);

    public void Dispose()
    {
        CultureInfo.CurrentCulture = m_Culture;
        GC.SuppressFinalize(this);
    }
}
