using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;
using CounterDays.Game.Data;

namespace CounterDays.Game.Components.BackgroundLife;

/// <summary>
/// The shoppers who stroll through the store on the home screen, two of them pushing carts. Each is a tree of some
/// 40 KB of objects, so they are built one a frame from the frame after <see cref="StartGuest"/>: the home screen
/// opening does not stutter, and a walker appearing a few frames late on its way is nothing a player notices.
/// </summary>
public sealed class BgGuest : Behaviour
{
    public const int WalkerCount = 5;
    public const float StartSpacing = 3.5f;
    public const float WalkSpeed = 2f;
    public const string WalkState = "Walk";

    /// <summary>
    /// Our animator has no layers, so the arms-forward cart walk is a state of its own; a model without it just walks.
    /// </summary>
    public const string CartWalkState = "WalkCart";

    public static readonly Vector3 CartPosition = new(0f, 0f, 1f);
    public const float CartScale = 0.8f;

    /// <summary>The background guests of the running world's loaded scene.</summary>
    public static BgGuest? Instance => GameServices.Current.Instances.Get<BgGuest>();

    public List<Transform> StartPointList = new();
    public List<Transform> EndPointList = new();

    public Template? CartTemplate;

    /// <summary>Finds a guest model by name; by default the game's guest models.</summary>
    public Func<string, Template?>? GuestTemplates;

    readonly List<GameObject> m_CharactorLIst = new();

    // The models drawn for the walkers still to build, by walker index; none for one without a model.
    readonly Template?[] m_PendingTemplates = new Template?[WalkerCount];
    int m_NextPending = WalkerCount;

    /// <summary>Whether walkers drawn by the last <see cref="StartGuest"/> are still to be built.</summary>
    public bool IsBuilding => m_NextPending < WalkerCount;

    public List<GameObject> Walkers => m_CharactorLIst;

    protected override void Awake() => GameServices.Of(World).Instances.Set(this);

    protected override void OnDestroy()
    {
        GameServices.Of(World).Instances.Release(this);
    }

    /// <summary>Removes the walkers and draws five new ones, which appear one a frame from the next frame on.</summary>
    public void StartGuest()
    {
        EndGuest();
        if (StartPointList.Count < WalkerCount || EndPointList.Count < WalkerCount)
            throw new InvalidOperationException($"BgGuest needs {WalkerCount} start and end points, has {StartPointList.Count} and {EndPointList.Count}.");
        var names = CharacterResourceSetting.Instance.GetCharacterList(OptionSetting.PeopleBank);
        if (names.Count == 0) return;
        for (int i = 0; i < WalkerCount; i++)
        {
            var name = names[World.Random.Range(0, names.Count)];
            var template = GuestTemplates is { } find ? find(name) : GuestModelRegistry.Find(name);
            if (template is null) World.Log.Warning($"BgGuest: no model \"{name}\"");
            m_PendingTemplates[i] = template;
        }
        m_NextPending = 0;
    }

    public void EndGuest()
    {
        for (int i = 0; i < m_CharactorLIst.Count; i++) m_CharactorLIst[i].Destroy();
        m_CharactorLIst.Clear();
        Array.Clear(m_PendingTemplates);
        m_NextPending = WalkerCount;
    }

    protected override void Update()
    {
        while (m_NextPending < WalkerCount)
        {
            int index = m_NextPending++;
            if (m_PendingTemplates[index] is not { } template) continue;
            m_PendingTemplates[index] = null;
            m_CharactorLIst.Add(CreateWalker(index, template));
            return;
        }
    }

    GameObject CreateWalker(int index, Template template)
    {
        var start = StartPointList[index].Position;
        var end = EndPointList[index].Position;
        var walker = World.Instantiate(template, Transform);
        SwitchOffGuestLogic(walker);
        var dir = end - start;
        var along = dir.LengthSquared() > 1e-10f ? Vector3.Normalize(dir) : Vector3.Zero;
        walker.Transform.Position = start + along * (StartSpacing * index);
        if (along != Vector3.Zero) walker.Transform.Rotation = EulerMath.LookRotation(along, Vector3.UnitY);

        bool pushesCart = index == 0 || index == 3;
        if (pushesCart && CartTemplate is not null)
        {
            var cart = World.Instantiate(CartTemplate, walker.Transform);
            cart.Transform.LocalPosition = CartPosition;
            cart.Transform.LocalRotation = Quaternion.Identity;
            cart.Transform.LocalScale = new Vector3(CartScale);
        }
        if (walker.GetComponentInChildren<Animator>() is { } animator)
            animator.Play(pushesCart && animator.HasState(CartWalkState) ? CartWalkState : WalkState);

        var move = walker.AddComponent<BgGuestMove>();
        move.Point0 = start;
        move.Point1 = end;
        move.Speed = WalkSpeed;
        move.Delay = 0f;
        return walker;
    }

    // A strolling shopper is scenery: the guest's own behaviour on the model's root must not join the queue.
    static void SwitchOffGuestLogic(GameObject walker)
    {
        var behaviours = walker.Behaviours;
        for (int i = 0; i < behaviours.Count; i++)
            if (behaviours[i] is not (Animator or MeshRenderer or Outline)) behaviours[i].Enabled = false;
    }
}
