using CounterDays.Engine;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>The shade behind a window: it darkens as the card opens and clears as it closes, so flights land on a bright header.</summary>
static class DimmerFade
{
    public static void In(Graphic? dimmer, float time)
    {
        if (dimmer is null) return;
        dimmer.Transform.KillTweens();
        dimmer.Color = Theme.Dimmer.WithAlpha(0f);
        dimmer.FadeTo(Theme.Dimmer.A, time * 0.5f);
    }

    public static void Out(Graphic? dimmer, float time)
    {
        if (dimmer is null) return;
        dimmer.Transform.KillTweens();
        dimmer.FadeTo(0f, time);
    }
}
