using CounterDays.Engine.Desktop;
using CounterDays.Game.Checkout;
using CounterDays.Game.Data;
using Shots = CounterDays.SceneShots.Program;

namespace CounterDays.ScreenTour;

/// <summary>Plays the day as a careful player until the guest at the counter brings what a picture needs.</summary>
public static class CounterPlay
{
    /// <summary>Serves guest after guest until <paramref name="wanted"/> holds for the basket on the counter; false when the day ends first.</summary>
    public static bool ServeUntil(DesktopHost host, RegisterScene scene, Func<bool> wanted)
    {
        while (!wanted())
        {
            if (scene.CurrentState != RegisterScene.State.Game || scene.IsClearDemoPlaying || scene.IsFailedDemoPlaying) return false;
            int phase = scene.GamePhase;
            Shots.ScanBasket(host, scene);
            Shots.PayExactly(host, scene);
            Shots.Run(host, () => scene.GamePhase != phase || scene.IsClearDemoPlaying || scene.IsFailedDemoPlaying, 60 * 10);
            if (scene.IsClearDemoPlaying || scene.IsFailedDemoPlaying) return false;
            Shots.Run(host, () => scene.ItemList.Count > 0 && scene.ItemList[^1].Interactive, 60 * 10);
            Tour.Frames(host, 10);
        }
        return true;
    }

    /// <summary>Serves every guest of the day until its result window waits for a choice.</summary>
    public static bool PlayOut(DesktopHost host, RegisterScene scene)
    {
        ServeUntil(host, scene, () => false);
        Shots.Run(host, () => scene.ResultWindow.IsWaitingForChoice, 60 * 20);
        return scene.ResultWindow.IsWaitingForChoice;
    }

    /// <summary>The first product on the counter of one of <paramref name="ids"/>, or none.</summary>
    public static Game.Components.CounterItem? Find(RegisterScene scene, params string[] ids)
    {
        for (int i = 0; i < scene.ItemList.Count; i++)
            if (Array.IndexOf(ids, scene.ItemList[i].ID) >= 0 && !scene.ItemList[i].IsOut) return scene.ItemList[i];
        return null;
    }

    public static bool IsHazard(string id) => MstItemSetting.Instance.GetItemSetting(id) is { IsBad: true };
}
