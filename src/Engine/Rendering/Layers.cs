namespace CounterDays.Engine;

/// <summary>Render layers with a fixed meaning.</summary>
public static class Layers
{
    public const int Default = 0;

    /// <summary>The interface: never drawn or picked by a 3D camera; meshes here draw inside the interface.</summary>
    public const int UI = 5;

    /// <summary>A culling mask of every layer except the interface.</summary>
    public const int AllButUI = ~(1 << UI);
}
