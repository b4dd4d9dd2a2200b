using CounterDays.Engine;
using CounterDays.Game.Checkout;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Shell;

/// <summary>
/// Starts the game in a world: every table is read first (a broken one stops the start with its name), then the
/// scene-wide services and the templates are made, and the boot scene leads into "Main".
/// </summary>
public static class GameBoot
{
    /// <summary>Whether a build offers the debug console when nobody asks: development builds do, release builds do not.</summary>
#if DEBUG
    public const bool DebugConsoleByDefault = true;
#else
    public const bool DebugConsoleByDefault = false;
#endif

    /// <summary>Templates the asset store makes in one frame: every one the boot asks for.</summary>
    public const int BootAddressesPerFrame = 4096;

    /// <summary>
    /// Throws <see cref="TableAssetException"/> naming the table that cannot be read. <paramref name="debugConsole"/>
    /// offers the debug console (F1); none follows the build.
    /// </summary>
    public static void Start(World world, bool? debugConsole = null)
    {
        world.MakeCurrent();
        GameServices.Of(world).Tables.LoadAll();
        DebugOptions.Start();
        if (debugConsole ?? DebugConsoleByDefault) DebugConsoleBuilder.Build(world);

        CreateServices(world);
        // Nothing moves behind the boot's bar, so its templates load in one frame rather than a few at a time.
        world.Assets.AddressesPerFrame = BootAddressesPerFrame;
        ProductModelRegistry.RegisterAll(world.Assets);
        GuestTemplates.RegisterAll(world.Assets);

        world.Scenes.Register(BootScene.SceneName, static w => BootScene.Build(w, GuestTemplates.Names));
        MainSceneBuilder.Register(world);
        world.Scenes.LoadScene(BootScene.SceneName);
    }

    static void CreateServices(World world)
    {
        Persistent(world, "SoundManager").AddComponent<SoundManager>();
        Persistent(world, "ReducedMotion").AddComponent<Components.Accessibility.ReducedMotionSync>();
        Persistent(world, "TextScale").AddComponent<Components.Accessibility.TextScaleSync>();
        Persistent(world, "ItemResourceManager").AddComponent<ItemResourceManager>();
        Persistent(world, "AdManager").AddComponent<AdManager>();
        Persistent(world, "InAppReviewManager").AddComponent<InAppReviewManager>();
        Persistent(world, "AnalyticsEventManager").AddComponent<AnalyticsEventManager>();
        Persistent(world, "CodeWarmUp").AddComponent<CodeWarmUp>();
        // Before the main scene, whose controller subscribes to it.
        ApplicationBackgroundObserver.Initialize();
        OfflineDialog.Build(world);
        SaveFailureNotice.Build(world);
    }

    static GameObject Persistent(World world, string name)
    {
        var obj = world.CreateObject(name);
        obj.DontDestroyOnLoad();
        return obj;
    }
}
