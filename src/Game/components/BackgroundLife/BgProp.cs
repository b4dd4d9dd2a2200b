using System.Collections;
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components.BackgroundLife;

/// <summary>Decorations of the store that show once their pack is owned, popping in when newly won.</summary>
public sealed class BgProp : Behaviour
{
    public const float PopDuration = 0.5f;
    public const float PopDropHeight = 0.5f;
    public const float PopHold = 1f;

    public sealed class ComboPropSetting
    {
        /// <summary>The pack whose ownership shows the decoration.</summary>
        public string ID = "";

        public GameObject? PropObject;

        internal bool HasPlace;
        internal Vector3 Place;
        internal Vector3 NormalScale;
    }

    public List<ComboPropSetting> ComboPropSettingList = new();

    /// <summary>Played where a decoration lands; none plays nothing.</summary>
    public Template? EffectTemplate;

    /// <summary>Shows exactly the decorations whose pack is in the bought list.</summary>
    public void Init()
    {
        var bought = SaveDataManager.SaveData.BuyItemList;
        for (int i = 0; i < ComboPropSettingList.Count; i++)
        {
            var setting = ComboPropSettingList[i];
            if (setting.PropObject is null) continue;
            Remember(setting);
            setting.PropObject.SetActive(bought.Contains(setting.ID));
        }
    }

    public ComboPropSetting? GetComboPropSetting(string id)
    {
        for (int i = 0; i < ComboPropSettingList.Count; i++)
            if (string.Equals(ComboPropSettingList[i].ID, id, StringComparison.Ordinal)) return ComboPropSettingList[i];
        return null;
    }

    public SequenceHandle StartPopProp(string id) => StartSequence(PopProp(id));

    /// <summary>The pop-in: scale up with an overshoot while dropping onto its place with a bounce; the sequence lasts a second.</summary>
    public IEnumerator PopProp(string id)
    {
        var setting = GetComboPropSetting(id);
        if (setting?.PropObject is not { } prop) yield break;
        Remember(setting);
        var t = prop.Transform;
        t.KillTweens();
        prop.SetActive(true);
        t.LocalScale = Vector3.Zero;
        t.LocalPosition = setting.Place + new Vector3(0f, PopDropHeight, 0f);
        t.ScaleTo(setting.NormalScale, PopDuration).SetEase(Ease.OutBack);
        t.LocalMoveTo(setting.Place, PopDuration).SetEase(Ease.OutBounce).OnComplete(() => t.LocalPosition = setting.Place);
        if (EffectTemplate is not null)
        {
            var effect = World.Instantiate(EffectTemplate);
            effect.Transform.Position = t.Parent is { } parent ? parent.TransformPoint(setting.Place) : setting.Place;
        }
        yield return Wait.Seconds(PopHold);
    }

    // The first sight of a decoration is its authored place; later pops always land there.
    static void Remember(ComboPropSetting setting)
    {
        if (setting.HasPlace || setting.PropObject is null) return;
        setting.Place = setting.PropObject.Transform.LocalPosition;
        setting.NormalScale = setting.PropObject.Transform.LocalScale;
        setting.HasPlace = true;
    }
}
