using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace CounterDays.Engine.Desktop;

/// <summary>
/// Hears the left mouse button at the moment it changes, from the window's own button callback, so a press and a
/// release that both arrive between two frames (a touchpad's tap) are both queued. Raylib's handler is still called
/// after ours, so its own button state stays right. Without the callback (another platform or library build) the
/// mouse falls back to its state once a frame.
/// </summary>
static unsafe class MouseButtonEvents
{
    const int LeftButton = 0;

    static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> s_Previous;
    static MousePointer? s_Target;

    /// <summary>Routes the window's button changes to <paramref name="target"/>; false when the callback cannot be reached.</summary>
    public static bool Attach(MousePointer target)
    {
        if (NativeSymbols.Find("glfwSetMouseButtonCallback") is not { } found) return false;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>, delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>>)found[0];
        var window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero) return false;
        s_Target = target;
        s_Previous = set(window, &OnButton);
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    static void OnButton(IntPtr window, int button, int action, int mods)
    {
        try
        {
            if (button == LeftButton) s_Target?.OnButton(action != 0);
        }
        catch (Exception e)
        {
            // An exception must not cross into native code; losing one tap beats losing the game.
            s_Target?.OnCallbackFailed(e);
        }
        if (s_Previous != null) s_Previous(window, button, action, mods);
    }
}
