using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Shell;

/// <summary>
/// The first scene: a logo and a progress bar while the record is read, the network is checked and the product and
/// guest templates load; then the main scene. The services made here live on through the main scene.
/// The app-open advertisement is given a few seconds before the main scene loads.
/// </summary>
public sealed class BootScene : Behaviour
{
    public const string SceneName = "Boot";
    public const float OfflineWaitSeconds = 5f;
    public const float AppOpenWaitSeconds = 5f;

    public Image? ProgressImage;

    /// <summary>The guest templates, loaded beside the products.</summary>
    public IReadOnlyList<string> GuestAddresses = Array.Empty<string>();

    /// <summary>The scene loaded once everything is ready.</summary>
    public string NextScene = "Main";

    protected override void Start() => StartSequence(BootSequence());

    IEnumerator BootSequence()
    {
        SaveDataManager.Load();
        SetBar(0f);

        float offline = 0f;
        while (!World.Platform.Network.IsReachable)
        {
            offline += World.Time.DeltaTime;
            if (offline > OfflineWaitSeconds)
            {
                bool online = false;
                var dialog = OfflineDialog.Instance;
                if (dialog is null) break;
                dialog.Open(() => online = true);
                while (!online) yield return Wait.Frame;
                break;
            }
            yield return Wait.Frame;
        }

        var items = ItemResourceManager.Instance;
        items?.LoadAsset();
        var guests = World.Assets.LoadGroupAsync(GuestAddresses);
        while ((items is not null && !items.IsLoadComplete()) || !guests.IsDone)
        {
            float itemPart = items?.GetProgress() ?? 1f;
            SetBar(BootProgress.Assets((itemPart + guests.PercentComplete) * 0.5f));
            yield return Wait.Frame;
        }
        for (int i = 0; i < guests.MissingAddresses.Count; i++) World.Log.Error("guest template not found: " + guests.MissingAddresses[i]);
        // The assets' end shows for one frame even when they all came in the first, so the bar never skips a stage.
        SetBar(BootProgress.AssetsEnd);
        yield return Wait.Frame;

        var ads = AdManager.Instance;
        if (ads is not null)
        {
            // The app-open advertisement gets about five seconds to arrive; the boot goes on without it after that.
            float pow = 0f;
            float waited = 0f;
            while (!ads.m_LoadComplete_AppOpen && waited <= AppOpenWaitSeconds)
            {
                yield return Wait.Seconds(0.1f);
                pow = MathF.Min(pow + World.Time.DeltaTime * 10f, 1f);
                SetBar(BootProgress.Advertisement(pow));
                waited += 0.1f;
            }
            bool showing = true;
            ads.ShowAppOpenAd(() => showing = false);
            ads.LoadBannerAds();
            ads.LoadInterstitial();
            ads.LoadRewardedAd();
            while (showing) yield return Wait.Frame;
        }

        var load = World.Scenes.LoadSceneAsync(NextScene);
        while (!load.IsDone)
        {
            SetBar(BootProgress.Scene(load.Progress));
            yield return Wait.Frame;
        }
    }

    void SetBar(float pow)
    {
        if (ProgressImage is not null) ProgressImage.FillAmount = pow;
    }

    /// <summary>The bar at the asset loader's own progress; the sequence sets the bar itself.</summary>
    public void UpdateProgress() => SetBar(ItemResourceManager.Instance?.GetProgress() ?? 0f);

    public void UpdateProgress(float pow) => SetBar(pow);

    /// <summary>The boot screen: the game's name on the store's colours and a rounded progress bar.</summary>
    public static BootScene Build(World world, IReadOnlyList<string> guestAddresses)
    {
        var canvas = Ui.Canvas(world, "Boot");
        var back = Ui.Image(canvas.Rect, "Back", Theme.PanelNavy);
        back.RectTransform.Stretch();
        var title = Ui.Text(canvas.Rect, "Logo", "Counter Days", Theme.FontHuge, Theme.Gold);
        title.Bold = true;
        title.OutlineWidth = 5f;
        title.OutlineColor = Theme.PanelWhite;
        title.RectTransform.Place(Anchors.Center, new Vector2(0f, -120f), new Vector2(680f, 140f));
        var frame = Ui.Panel(canvas.Rect, "Bar", Theme.HeaderBar, 22f);
        frame.RectTransform.Place(Anchors.Center, new Vector2(0f, 120f), new Vector2(480f, 44f));
        var fill = Ui.Image(frame.RectTransform, "Fill", Theme.Go);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RectTransform.Stretch(6f, 6f, 6f, 6f);
        return canvas.GameObject.AddComponent(new BootScene { ProgressImage = fill, GuestAddresses = guestAddresses });
    }
}
