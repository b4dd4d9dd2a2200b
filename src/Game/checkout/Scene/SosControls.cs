using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Shell;

namespace CounterDays.Game.Checkout;

/// <summary>
/// The report controls of a day: the red SOS button with its pulse, the way back from the report view, the wanted
/// poster and the two fake samples (a real card or note, shown as the fraud holds it), and the police officer.
/// </summary>
public sealed class SosControls
{
    /// <summary>Where the SOS button's centre stands, in design pixels from the top-left: right of the belt, above the banner.</summary>
    public static readonly Vector2 ButtonCentre = new(626f, 1040f);

    public const float ButtonSize = 150f;

    /// <summary>Design pixels per model unit of the samples (made four or three times life size): a card fills most of its frame.</summary>
    const float SamplePixelsPerUnit = 175f;

    const float WellTop = 68f;
    const float WellHeight = 150f;

    /// <summary>Below the time gauge, left over the far end of the belt, where no product is laid.</summary>
    static readonly Vector2 s_CardSlot = new(20f, 392f);
    static readonly Vector2 s_CardSize = new(220f, 264f);
    static readonly Color s_Paper = Color.FromRgb(250, 236, 200);
    static readonly Color s_Sos = Color.FromRgb(226, 40, 40);
    static readonly Color s_SosDark = Color.FromRgb(150, 18, 18);

    public required GameObject SosButton { get; init; }
    public required Button SosButtonButton { get; init; }
    public required RectTransform SosButtonCenter { get; init; }
    public required GameObject SosEffect { get; init; }
    public required GameObject SosBackButton { get; init; }
    public required Button SosBackButtonButton { get; init; }
    public required GameObject WantedImage { get; init; }
    public required Image WantedGuestThumbnail { get; init; }
    public required GameObject FakeCardImage { get; init; }
    public required GameObject FakeMoneyImage { get; init; }
    public required Transform FakeCardRoot { get; init; }
    public required GameObject Police { get; init; }

    public static SosControls Build(RectTransform root, Transform policeParent)
    {
        GuestThumbnails.Register(root.GameObject.World);
        var (button, buttonButton, centre, effect) = BuildSosButton(root);
        var (back, backButton) = BuildBackButton(root);
        var cardImage = BuildSampleFrame(root, "FakeCardImage", "FAKE CARD", "Don't take this card!");
        var moneyImage = BuildSampleFrame(root, "FakeMoneyImage", "FAKE MONEY", "No seal, red band!");
        var sampleRoot = BuildSampleSlot(root, cardImage, moneyImage);
        // On a day with both, the poster lies over the sample until the basket is scanned and the sample matters.
        var (poster, thumbnail) = BuildPoster(root);

        var police = PoliceModel.Build(policeParent.GameObject.World, policeParent);
        police.SetActive(false);

        return new SosControls
        {
            SosButton = button,
            SosButtonButton = buttonButton,
            SosButtonCenter = centre,
            SosEffect = effect,
            SosBackButton = back,
            SosBackButtonButton = backButton,
            WantedImage = poster,
            WantedGuestThumbnail = thumbnail,
            FakeCardImage = cardImage,
            FakeMoneyImage = moneyImage,
            FakeCardRoot = sampleRoot,
            Police = police,
        };
    }

    static (GameObject button, Button tap, RectTransform centre, GameObject effect) BuildSosButton(RectTransform root)
    {
        var holder = Ui.Rect(root, "SOS_Button");
        holder.Place(Anchors.TopLeft, ButtonCentre, new Vector2(ButtonSize), Anchors.Center);

        var ring = Ui.Panel(holder, "SOS_Effect", s_Sos, ButtonSize * 0.5f);
        ring.RaycastTarget = false;
        ring.RectTransform.Stretch();
        ring.GameObject.AddComponent(new SosPulse { Ring = ring });

        var button = Ui.Button(holder, "Button", "", s_Sos, Theme.TextLight);
        var panel = button.GetComponent<RoundedPanel>()!;
        panel.CornerRadius = ButtonSize * 0.5f;
        panel.Shadow = Theme.Shadow;
        button.GetComponent<RectTransform>()!.Stretch();
        var rim = Ui.Panel(panel.RectTransform, "Rim", Theme.PanelWhite, ButtonSize * 0.5f - 8f);
        rim.RaycastTarget = false;
        rim.RectTransform.Stretch(8f, 8f, 8f, 8f);
        var face = Ui.Panel(rim.RectTransform, "Face", s_Sos, ButtonSize * 0.5f - 14f);
        face.RaycastTarget = false;
        face.RectTransform.Stretch(6f, 6f, 6f, 6f);
        var label = Ui.Text(face.RectTransform, "Label", "SOS", Theme.FontTitle, Theme.TextLight);
        label.Bold = true;
        label.OutlineWidth = 3f;
        label.OutlineColor = s_SosDark;
        // As wide as the round face is where the letters stand, so a larger text size shrinks the word before it
        // reaches the white rim.
        label.RectTransform.Stretch(left: 8f, right: 8f, bottom: 22f);
        var hint = Ui.Text(face.RectTransform, "Hint", "REPORT", Theme.FontSmall * 0.8f, Theme.TextLight);
        hint.Bold = true;
        hint.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -18f), new Vector2(ButtonSize, 28f), new Vector2(0.5f, 1f));
        holder.GameObject.AddComponent(new StartButtonPulse { Period = 0.8f, Amount = 0.05f });

        var centre = Ui.Rect(holder, "SOS_Button_Center");
        centre.Place(Anchors.Center, Vector2.Zero, Vector2.Zero);
        return (holder.GameObject, button, centre, ring.GameObject);
    }

    static (GameObject back, Button tap) BuildBackButton(RectTransform root)
    {
        var button = Ui.Button(root, "SOS_Back_Button", "BACK", Theme.PanelNavy, Theme.TextLight, Theme.FontBody);
        button.GetComponent<RoundedPanel>()!.CornerRadius = Theme.Corner;
        button.GetComponent<RectTransform>()!.Place(Anchors.BottomLeft,
            new Vector2(24f, -(PlaceholderAdScreens.BannerHeight + 24f)), new Vector2(200f, Theme.MinTapSize), new Vector2(0f, 1f));
        return (button.GameObject, button);
    }

    /// <summary>A paper poster: "WANTED" over the criminal's face.</summary>
    static (GameObject poster, Image face) BuildPoster(RectTransform root)
    {
        var paper = Ui.Panel(root, "WantedImage", s_Paper, Theme.CornerSmall, Theme.Shadow);
        paper.RaycastTarget = false;
        paper.RectTransform.Place(Anchors.TopLeft, s_CardSlot, s_CardSize, Anchors.TopLeft);
        paper.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -0.04f);
        var title = Ui.Text(paper.RectTransform, "Title", "WANTED", Theme.FontTitle * 0.75f, s_SosDark);
        title.Bold = true;
        title.RectTransform.Place(Anchors.Top, new Vector2(0f, 8f), new Vector2(s_CardSize.X, 48f), new Vector2(0.5f, 0f));
        var frame = Ui.Panel(paper.RectTransform, "Frame", Theme.TextDark, 10f);
        frame.RaycastTarget = false;
        frame.RectTransform.Place(Anchors.Top, new Vector2(0f, 60f), new Vector2(160f, 160f), new Vector2(0.5f, 0f));
        var face = Ui.Image(frame.RectTransform, "WantedGuestThumbnail", (Sprite?)null);
        face.RaycastTarget = false;
        face.RectTransform.Stretch(6f, 6f, 6f, 6f);
        var caption = Ui.Text(paper.RectTransform, "Caption", "In the line? Report!", Theme.FontSmall * 0.85f, Theme.TextDark);
        caption.Bold = true;
        caption.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -8f), new Vector2(s_CardSize.X - 16f, 40f), new Vector2(0.5f, 1f));
        paper.GameObject.SetActive(false);
        return (paper.GameObject, face);
    }

    /// <summary>A frame that shows the fraud's design, so the player can compare it with what the guest holds out.</summary>
    static GameObject BuildSampleFrame(RectTransform root, string name, string title, string caption)
    {
        var card = Ui.Panel(root, name, Theme.PanelWhite, Theme.CornerSmall, Theme.Shadow);
        card.RaycastTarget = false;
        card.RectTransform.Place(Anchors.TopLeft, s_CardSlot, s_CardSize, Anchors.TopLeft);
        var band = Ui.Panel(card.RectTransform, "Band", s_Sos, Theme.CornerSmall);
        band.RaycastTarget = false;
        band.RectTransform.Place(Anchors.Top, Vector2.Zero, new Vector2(s_CardSize.X, 60f), new Vector2(0.5f, 0f));
        var label = Ui.Text(band.RectTransform, "Title", title, Theme.FontBody, Theme.TextLight);
        label.Bold = true;
        label.RectTransform.Stretch();
        var well = Ui.Panel(card.RectTransform, "Well", Color.FromRgb(232, 236, 244), 12f);
        well.RaycastTarget = false;
        well.RectTransform.Place(Anchors.Top, new Vector2(0f, WellTop), new Vector2(s_CardSize.X - 24f, WellHeight), new Vector2(0.5f, 0f));
        var note = Ui.Text(card.RectTransform, "Caption", caption, Theme.FontSmall * 0.8f, Theme.TextDark);
        note.Bold = true;
        note.RectTransform.Place(Anchors.Bottom, new Vector2(0f, -8f), new Vector2(s_CardSize.X - 16f, 40f), new Vector2(0.5f, 1f));
        card.GameObject.SetActive(false);
        return card.GameObject;
    }

    /// <summary>
    /// The one sample of the phase sits over the well of whichever frame is showing: a model on the interface layer,
    /// placed in pixels from the well's centre.
    /// </summary>
    static Transform BuildSampleSlot(RectTransform root, GameObject cardFrame, GameObject moneyFrame)
    {
        var slot = Ui.Rect(root, "FakeSample");
        slot.Place(Anchors.TopLeft, s_CardSlot + new Vector2(s_CardSize.X * 0.5f, WellTop + WellHeight * 0.5f), Vector2.Zero, Anchors.Center);
        var holder = slot.GameObject.World.CreateObject("FakeCardRoot", slot.Transform);
        holder.Layer = Layers.UI;
        holder.Transform.LocalScale = new Vector3(SamplePixelsPerUnit);
        slot.GameObject.AddComponent(new FraudSampleSlot { CardFrame = cardFrame, MoneyFrame = moneyFrame, Sample = holder });
        return holder.Transform;
    }
}
