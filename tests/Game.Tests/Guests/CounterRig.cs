/*
 * Supplies the guest tests with a checkout world that needs no packaged scene. NewHost builds the
 * camera, a FakeCounterScene and the root that guests stand under; Guest then builds a guest below
 * that root and places it in the queue. The fake scene answers from fields the test sets and
 * stores what the components report, so a test drives the behaviour through those fields and reads
 * the outcome from them.
 */
using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components;

namespace CounterDays.Game.Tests.Guests;

/// <summary>The checkout scene as the counter's components see it: flags and answers the test sets, taps it records.</summary>
public sealed class FakeCounterScene : Behaviour, ICounterScene
{
    public bool ClearDemo;
    public bool FailedDemo;
    public bool CardPay = true;
    public int CardIndex;
    public int MoneyIndex;
    public readonly List<(CounterItem Item, bool ClickRange)> Clicks = new();
    public readonly Dictionary<CounterItem, Vector3> FixPositions = new();
    /// <summary>
    /// Null means that no circle is shown; otherwise it is the last position asked for.
    /// </summary>
    public Vector3? RangeCircle;

    public bool IsClearDemoPlaying => ClearDemo;
    public bool IsFailedDemoPlaying => FailedDemo;
    public bool IsCardPay() => CardPay;
    public int GetNowGuestCardIndex() => CardIndex;
    public int GetNowGuestMoneyIndex() => MoneyIndex;
    public void OnClickItem(CounterItem item, bool clickRange) => Clicks.Add((item, clickRange));
    /// <summary>
    /// An item without an entry gets the default vector, which is the origin, so a test must add an
    /// entry to expect any other place.
    /// </summary>
    public Vector3 GetItemFixPos(CounterItem item) => FixPositions.GetValueOrDefault(item);
    public void ShowRangeCircle(Vector3 pos) => RangeCircle = pos;
    public void HideRangeCircle() => RangeCircle = null;
}

/// <summary>
/// A minimal guest model built the way the guest templates are: an animator with every state a guest plays, a body
/// mesh to tap, a hand with its two anchors, and card and cash hand items with their design variants.
/// </summary>
public static class CounterRig
{
    public static readonly string[] GuestStates =
    [
        "Idle", "Walk", "UpHand", "Rifle Idle2", "Walk With Rifle", "Rifle Aiming Idle",
        "Angry0", "Angry1", "Angry2", "Joy", "JoyM", "JoyS", "LookAround", "Block", "Dance",
        "Talking_Goblin_01", "EscapeRunning", "Down1", "Down2", "Down3",
    ];

    public const int CardDesigns = 3;
    public const int CashDesigns = 4;

    /// <summary>
    /// The fixed default seed makes runs repeatable; a test that needs other random choices passes
    /// its own. The character root stands away from the origin, so queue points must be worked out
    /// from its position.
    /// </summary>
    public static HeadlessHost NewHost(out FakeCounterScene scene, out Transform characterRoot, int seed = 3)
    {
        var host = new HeadlessHost(new HeadlessHostOptions { Seed = seed, Log = new Log { EchoToStandardError = false } });
        var camera = host.World.CreateObject("Main Camera");
        camera.Tag = Camera.MainCameraTag;
        camera.Transform.Position = new Vector3(-4f, 2.5f, 1f);
        camera.Transform.LookAt(new Vector3(0f, 1f, -3f));
        // The camera leaves out the UI layer, so interface objects are not drawn by it.
        camera.AddComponent<Camera>().CullingMask = Layers.AllButUI;
        scene = host.World.CreateObject("Register Scene").AddComponent<FakeCounterScene>();
        characterRoot = host.World.CreateObject("CharacterRoot").Transform;
        characterRoot.Position = new Vector3(1f, 0f, 2f);
        return host;
    }

    /// <summary>
    /// The delegate runs for each instance, so every hand item gets variants of its own, named
    /// ObjectVariation_0 upwards. With three designs the last is ObjectVariation_2.
    /// </summary>
    public static Template HandItemTemplate(string name, int designs) => new DelegateTemplate(name, (world, parent) =>
    {
        var root = world.CreateObject(name, parent);
        var variants = new List<GameObject>();
        for (int i = 0; i < designs; i++)
        {
            var variant = world.CreateObject("ObjectVariation_" + i, root.Transform);
            variant.AddComponent(new MeshRenderer { Size = new Vector3(0.13f, 0.08f, 0.01f) });
            variants.Add(variant);
        }
        // The argument is evaluated first, so the outline is already on the object when the hand
        // item is added and refers to it.
        root.AddComponent(new HandItem { ObjectVariation = variants, Outline = root.AddComponent<Outline>() });
        return root;
    });

    public static readonly Template Card = HandItemTemplate("Card", CardDesigns);
    public static readonly Template Cash = HandItemTemplate("Cash", CashDesigns);
    public static readonly Template Gun = new DelegateTemplate("Gun", (world, parent) => world.CreateObject("Gun", parent));

    public static GuestCharacter Guest(World world, Transform characterRoot, int rank, bool hurry = false)
    {
        var root = world.CreateObject("Guest", characterRoot);
        var animator = root.AddComponent<Animator>();
        // The states do nothing to the pose. The animator can switch between them by name while
        // the body stays where it was built, which keeps tap points steady.
        foreach (var state in GuestStates) animator.AddState(state, static (_, _) => { });
        var body = world.CreateObject("Body", root.Transform);
        body.Transform.LocalPosition = new Vector3(0f, 0.9f, 0f);
        // Centred at 0.9 with a height of 1.7, the body reaches from 0.05 to 1.75 above the
        // guest's feet.
        body.AddComponent(new MeshRenderer { Mesh = PrimitiveMesh.Capsule, Size = new Vector3(0.5f, 1.7f, 0.4f) });
        var hand = world.CreateObject("HandR", body.Transform);
        hand.Transform.LocalPosition = new Vector3(-0.3f, 0.1f, 0.2f);
        var handPoint = world.CreateObject("HandPointR", hand.Transform);
        var moneyRoot = world.CreateObject("MoneyObjectRoot", hand.Transform);
        moneyRoot.Transform.LocalPosition = new Vector3(0f, 0f, 0.1f);
        // Stays null for a guest who is not in a hurry, so BubbleRoot is null as well.
        GameObject? bubble = null;
        if (hurry)
        {
            bubble = world.CreateObject("BubbleRoot", root.Transform);
            bubble.Transform.LocalPosition = new Vector3(0f, 2.1f, 0f);
        }
        // The children are built first because the initialiser hands their transforms over before
        // the component is attached. In MoneyObjectList the card is at index 0 and the cash at
        // index 1.
        var guest = root.AddComponent(new GuestCharacter
        {
            HandPointR = handPoint.Transform,
            MoneyObjectRoot = moneyRoot.Transform,
            BubbleRoot = bubble,
            MoneyObjectList = [Card, Cash],
            GunObjectList = [Gun, Gun, Gun],
        });
        guest.Rank = rank;
        // The guest stands on its queue point at once, without walking there; rank 0 is the front.
        root.Transform.Position = GuestCharacter.GetQueuePoint(characterRoot.Position, rank);
        return guest;
    }
}
