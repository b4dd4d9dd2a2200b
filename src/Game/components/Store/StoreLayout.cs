using CounterDays.Engine;
using CounterDays.Game.Components.BackgroundLife;

namespace CounterDays.Game.Components.Store;

/// <summary>
/// The named parts of the built store that the scene controller and its components hold on to. Positions are world
/// metres; the counter runs along -Z from the scanner towards the queue, and the queue runs along -Z from
/// <see cref="CharacterRoot"/> towards the entrance.
/// </summary>
public sealed class StoreLayout
{
    public required GameObject Root { get; init; }

    public required Light Light { get; init; }

    /// <summary>Groups the interior sets recolour.</summary>
    public List<GameObject> FloorObjects { get; } = new();
    public List<GameObject> WallObjects { get; } = new();
    public List<GameObject> ShelfObjects { get; } = new();

    /// <summary>Parent and origin of the guest queue; rank r stands at its position + (0, 0, -1.5 r) for r up to 7.</summary>
    public required Transform CharacterRoot { get; init; }

    /// <summary>Marks of the queue points by rank, 0 at the counter, children of <see cref="CharacterRoot"/>.</summary>
    public List<Transform> QueuePoints { get; } = new();

    /// <summary>Origin of the basket on the counter: products stack along its -Z from the scanner.</summary>
    public required Transform ItemRoot { get; init; }

    /// <summary>Lane starts under <see cref="ItemRoot"/>, at x = lane × 0.6 - 0.3 for the two default lanes.</summary>
    public List<Transform> ItemLanes { get; } = new();

    /// <summary>Where scanned products are put away, under <see cref="ItemRoot"/> at z = 5.5.</summary>
    public required Transform ItemOutRow { get; init; }

    public required Transform Scanner { get; init; }

    /// <summary>The glowing window of the scanner, for a flash when a product is scanned.</summary>
    public required MeshRenderer ScanWindow { get; init; }

    /// <summary>The register's objects (register, receipt display, terminal, drawer), hidden during a report.</summary>
    public required GameObject RegisterContents { get; init; }

    public required Transform Register { get; init; }

    /// <summary>The receipt display's screen, facing the cashier.</summary>
    public required MeshRenderer ReceiptDisplay { get; init; }

    public required Transform CardTerminal { get; init; }

    /// <summary>Where the cash drawer model sits, pulled out towards the cashier.</summary>
    public required Transform CashDrawerAnchor { get; init; }

    /// <summary>The product rack's root, the parent of its racks and line anchors.</summary>
    public required Transform ItemRackRoot { get; init; }

    /// <summary>The racks, in filling order; rack k holds lines 4k to 4k + 3.</summary>
    public List<GameObject> RackList { get; } = new();

    /// <summary>Start of each shelf line, in filling order; products stand along the rack's -Z from it.</summary>
    public List<Transform> RackLinePoints { get; } = new();

    /// <summary>Where the police wait out of sight before an arrest.</summary>
    public required Transform PoliceStandby { get; init; }

    public required BgProp BgProp { get; init; }

    public required BgGuest BgGuest { get; init; }

    public required StoreCameras Cameras { get; init; }
}
