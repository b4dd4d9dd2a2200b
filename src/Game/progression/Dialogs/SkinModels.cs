using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Data;

namespace CounterDays.Game.Progression;

/// <summary>The special guest of a skin as a model inside a dialog (its holder is returned); none when the skin or its model is unknown.</summary>
static class SkinModels
{
    public static GameObject? Create(string skinId, RectTransform? anchor, float size, bool spin)
    {
        if (anchor is null || ExGuestSetting.Instance.GetExGuestSetting(skinId) is not { } row) return null;
        if (GuestModelRegistry.Find(row.CharacterTemplate) is not { } template) return null;
        var model = template.Build(anchor.World, anchor.Transform);
        float scale = DialogModels.Place(model, anchor, size, float.MaxValue, 0f, out _, turn: false);
        model.Transform.LocalScale = new Vector3(scale);
        if (spin) DialogModels.AddSpin(model, enabled: true);
        return DialogModels.HolderOf(model);
    }
}
