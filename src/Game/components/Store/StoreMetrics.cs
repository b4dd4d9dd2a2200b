using System.Numerics;

namespace CounterDays.Game.Components.Store;

/// <summary>
/// Where the store's parts stand, in metres. The cashier stands at +Z looking along -Z over the counter at the queue,
/// which runs towards the entrance at the far wall.
/// </summary>
public static class StoreMetrics
{
    public const float FloorLeft = -7.5f;
    public const float FloorRight = 10.5f;
    public const float BackWallZ = 6.2f;
    public const float FrontWallZ = -17.5f;
    public const float WallHeight = 5.0f;

    public const float CounterHeight = 0.92f;
    public const float CounterHalfWidth = 0.75f;
    public const float CounterFarZ = -3.1f;
    public const float CounterNearZ = 0.9f;

    /// <summary>The scanner's edge; products are laid from here along -Z.</summary>
    public static readonly Vector3 ItemRootPosition = new(0f, CounterHeight + 0.01f, 0.05f);
    public static readonly Vector3 ScannerPosition = new(0f, CounterHeight, 0.42f);

    public static readonly Vector3 CharacterRootPosition = new(0f, 0f, -3.75f);
    public const float QueueSpacing = 1.5f;
    public const int QueueLineLength = 8;
    public const float SecondLineOffsetX = 8f;
    public const float SecondLineOffsetZ = -12f;
    public const int QueuePointCount = 12;

    public const int ItemLaneCount = 2;
    public const float ItemLaneSpacing = 0.6f;
    public const float ItemOutRowZ = 5.5f;

    public static readonly Vector3 RegisterPosition = new(-1.35f, 0f, 0.55f);
    public static readonly Vector3 CardTerminalPosition = new(1.12f, CounterHeight, 0.35f);
    /// <summary>Where the open cash drawer stands: pulled out of the register wing towards the cashier, over its ledge.</summary>
    public static readonly Vector3 CashDrawerPosition = new(-1.35f, 0.8f, 1.3f);

    /// <summary>The rack's root on the back wall; it is turned so that its lines run along -Z of its own, to the right on screen.</summary>
    public static readonly Vector3 ItemRackPosition = new(0f, 0f, BackWallZ - 0.05f);
    public const int RackCount = 3;
    public const int LinesPerRack = 4;
    public const float RackLineLength = 4.5f;
    public const float RackSpacing = 4.95f;
    public const float RackFirstLineY = 1.95f;
    public const float RackLineStep = 0.45f;
    public const float RackDepth = 0.55f;

    public static readonly Vector3 PoliceStandbyPosition = new(-1.6f, 0f, FrontWallZ + 0.8f);

    /// <summary>Strolling lanes of the five shoppers: x of the way out (the way back is 1.5 to the right).</summary>
    public static readonly float[] WalkerLaneX = [-5.6f, -2.45f, 1.35f, 4.4f, 7.4f];
    public const float WalkStartZ = -15.9f;
    public const float WalkEndZ = -1.0f;
}
