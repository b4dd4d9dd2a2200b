using System.Numerics;
using CounterDays.Engine;
using CounterDays.Game.Components.Models;
using CounterDays.Game.Core;

namespace CounterDays.Game.Components;

/// <summary>
/// One customer in the queue: walks up to its queue point, waits, turns to the register, holds out a card or cash,
/// reacts to the outcome and walks away. The scene decides every state; the guest animates and moves itself and
/// reports a tap on itself and a tap on its hand item. While it can be picked, the keys' focus can rest on it.
/// </summary>
public sealed class GuestCharacter : Behaviour, IPointerClickHandler, IFocusTarget
{
    public enum State
    {
        Wait = 0,
        MoveFront = 1,
        ScanWait = 2,
        PayWait = 3,
        GetOut = 4,
        Angry = 5,
        Joy = 6,
        JoyM = 7,
        JoyS = 8,
        LookAround = 9,
        Block = 10,
        Dance = 11,
        InitWalk = 12,
        MissJoy = 13,
        Escape = 14,
    }

    public const float NormalWalkSpeed = 3.5f;
    public const float FastWalkSpeed = 6.0f;

    /// <summary>Yaw that faces the register.</summary>
    public const float RegisterYaw = -90f;

    const float CrossFadeSeconds = 0.3f;
    const float TurnSeconds = 0.5f;
    const float ArriveDistance = 0.02f;
    const float LeaveDistance = 0.01f;
    const float ExitDepth = 5f;
    const int TurnRank = 8;

    /// <summary>How far right of the first line the second one runs.</summary>
    const float SecondLineX = 8f;

    /// <summary>
    /// The turn from the second line into the first runs along this depth (from the character root), beyond both
    /// lines' ends: straight across, a guest would cut through the end of the aisle between them.
    /// </summary>
    const float TurnCornerZ = -12.4f;

    /// <summary>How far a guest off the first line's axis still counts as standing in it.</summary>
    const float FirstLineHalfWidth = 0.5f;

    /// <summary>
    /// How far a bystander steps aside to make way, toward the open floor: the aisles' ends lie 1.9 right of the first
    /// line, the wall shelves as close right of the second, so the first line steps right and the second left.
    /// </summary>
    public const float AsideStep = 1.2f;

    static readonly Color s_OutlineColor = new(1f, 0f, 0f, 1f);

    /// <summary>The guest the keys' focus rests on stands out from the red of the others in the focus ring's gold.</summary>
    static readonly Color s_FocusOutlineColor = new(1f, 0.8f, 0.18f, 1f);
    const float OutlineWidth = 4f;
    const float FocusOutlineWidth = 7f;

    /// <summary>Half the focus ring's side, in heights of the head from neck to crown: room for the brim of a hat.</summary>
    const float HeadRingScale = 0.7f;

    /// <summary>Where the ring's middle stands between the neck (0) and the crown (1): a hat sits above the crown.</summary>
    const float HeadRingRise = 0.45f;
    static readonly string[] s_AngryAnimations = ["Angry0", "Angry1", "Angry2"];
    static readonly string[] s_DownAnimations = ["Down1", "Down2", "Down3"];
    static readonly Dictionary<string, string> s_RifleAnimDic = CreateRifleAnimDic();

    // Over every guest since the app started, so successive angry guests vary their anger.

    readonly List<Outline> m_OutlineList = new();
    // Made when the keys first ask, so a mouse player's guests cost nothing more.
    SceneFocusRect? m_FocusRect;
    Transform? m_HeadPoint;
    CounterSceneLookup m_Scene;
    Animator? m_Animator;
    GameObject? m_MoneyObject;
    HandItem? m_HandItem;
    Tween? m_TurnTween;
    State m_State;

    /// <summary>Identity given by the scene: the template index, plus an offset for special guests.</summary>
    public int ID;

    /// <summary>Place in the queue; 0 is the guest at the counter.</summary>
    public int Rank;

    /// <summary>Walking speed in world units per second.</summary>
    public float WalkSpeed = NormalWalkSpeed;

    /// <summary>Gang and zombie guests: rifle animations and no hand item.</summary>
    public bool HaveGun;

    /// <summary>Right-hand anchor a gun is attached to.</summary>
    public Transform? HandPointR;

    /// <summary>Gun templates by gun type.</summary>
    public List<Template> GunObjectList = new();

    /// <summary>Hand item templates: 0 the card, 1 the cash.</summary>
    public List<Template> MoneyObjectList = new();

    /// <summary>Point the hand item follows every frame.</summary>
    public Transform? MoneyObjectRoot;

    /// <summary>Speech bubble of a hurry guest, kept facing the camera.</summary>
    public GameObject? BubbleRoot;

    public bool EnableOutline;

    public bool EnableClick;

    /// <summary>Raised when the guest is tapped while clickable; one tap per enabling.</summary>
    public event Action<GuestCharacter>? OnClickEvent;

    /// <summary>Raised when the guest's hand item is tapped.</summary>
    public event Action? OnClickHandItemEvent;

    public Animator? Animator => m_Animator;

    /// <summary>The point of a queue rank: a straight line behind the counter, turning into a second line from rank 8.</summary>
    public static Vector3 GetQueuePoint(Vector3 characterRoot, int rank) => rank < TurnRank
        ? characterRoot + new Vector3(0f, 0f, -1.5f * rank)
        : characterRoot + new Vector3(SecondLineX, 0f, -12f + 1.5f * (rank - TurnRank));

    /// <summary>The step aside of a bystander at <paramref name="position"/>, toward the open floor of its line.</summary>
    public static Vector3 StepAside(Vector3 characterRoot, Vector3 position) =>
        new(position.X - characterRoot.X > SecondLineX / 2f ? -AsideStep : AsideStep, 0f, 0f);

    /// <summary>The animation an armed guest plays instead, or the name itself.</summary>
    public string GetAnimationName(string name) =>
        HaveGun && s_RifleAnimDic.TryGetValue(name, out var rifle) ? rifle : name;

    public State GetState() => m_State;

    public HandItem? GetHandItem() => m_HandItem;

    protected override void Awake()
    {
        m_Animator = GameObject.GetComponentInChildren<Animator>(includeInactive: true);
        BuildOutlines();
        ChangeState(State.Wait);
    }

    protected override void Start() => FaceBubbleToCamera();

    /// <summary>Stores the state and runs its entry action, even when the state is unchanged.</summary>
    public void ChangeState(State state)
    {
        m_State = state;
        switch (state)
        {
            case State.Wait:
                SetRootMotion(false);
                CrossFade("Idle");
                break;
            case State.MoveFront:
                // The walk faces where it goes, so a turn still under way would fight it.
                StopTurn();
                SetRootMotion(false);
                CrossFade("Walk");
                break;
            case State.ScanWait:
                SetRootMotion(false);
                CrossFade("Idle");
                TurnTo(RegisterYaw);
                break;
            case State.PayWait:
                StopTurn();
                SetYaw(RegisterYaw);
                if (!HaveGun) CreateMoneyObject(IsCardPay() ? 0 : 1, false);
                CrossFade("UpHand");
                break;
            case State.GetOut:
                CrossFade("Walk");
                TurnTo(0f);
                break;
            case State.Angry:
                CrossFade(s_AngryAnimations[GameServices.Of(World).Instances.GetOrCreate<AngryTurn>().Next() % s_AngryAnimations.Length]);
                HideHurryBubble();
                break;
            case State.Joy:
            case State.JoyM:
            case State.JoyS:
                CrossFade(ReactionName(state));
                HideHurryBubble();
                break;
            case State.LookAround:
            case State.Block:
            case State.Dance:
                CrossFade(ReactionName(state));
                break;
            case State.InitWalk:
                StopTurn();
                SetRootMotion(false);
                m_Animator?.Play(GetAnimationName("Walk"));
                break;
            case State.MissJoy:
                SetRootMotion(false);
                CrossFade("Talking_Goblin_01");
                break;
            case State.Escape:
                CrossFade("EscapeRunning");
                TurnTo(180f);
                break;
        }
    }

    protected override void Update()
    {
        switch (m_State)
        {
            case State.MoveFront:
            case State.InitWalk:
                WalkToQueuePoint();
                break;
            case State.GetOut:
                if (MoveTowards(QueuePoint(0) + new Vector3(0f, 0f, ExitDepth))) GameObject.Destroy();
                break;
            case State.Escape:
                MoveTowards(QueuePoint(0) + new Vector3(0f, 0f, -ExitDepth));
                break;
        }
    }

    protected override void LateUpdate()
    {
        if (BubbleRoot is { ActiveInHierarchy: true }) FaceBubbleToCamera();
    }

    /// <summary>Replaces the hand item by a new card (index 0) or cash (index 1) showing the scene's design for the guest.</summary>
    public HandItem? CreateMoneyObject(int index, bool forceFake)
    {
        ClearMoneyObject();
        if (index < 0 || index >= MoneyObjectList.Count)
        {
            World.Log.Error($"guest {ID} has no hand item template {index}");
            return null;
        }
        m_MoneyObject = World.Instantiate(MoneyObjectList[index], Transform);
        m_HandItem = m_MoneyObject.GetComponent<HandItem>();
        if (m_HandItem is null)
        {
            World.Log.Error($"hand item template '{MoneyObjectList[index].Name}' has no HandItem");
            return null;
        }
        m_HandItem.Owner = this;
        m_HandItem.OnClickEvent += OnClickHandItem;
        var scene = m_Scene.Find(World);
        if (scene is not null) m_HandItem.Type = index != 0 ? scene.GetNowGuestMoneyIndex() : scene.GetNowGuestCardIndex();
        m_HandItem.FollowTarget = MoneyObjectRoot;
        if (MoneyObjectRoot is not null)
        {
            m_MoneyObject.Transform.Position = MoneyObjectRoot.Position;
            m_MoneyObject.Transform.Rotation = MoneyObjectRoot.Rotation;
        }
        return m_HandItem;
    }

    public void ClearMoneyObject()
    {
        m_MoneyObject?.Destroy();
        m_MoneyObject = null;
    }

    /// <summary>The hand item was tapped: it leaves the hand and the scene opens the payment.</summary>
    public void OnClickHandItem()
    {
        m_MoneyObject?.SetActive(false);
        OnClickHandItemEvent?.Invoke();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (!EnableClick) return;
        EnableClick = false;
        OnClickEvent?.Invoke(this);
    }

    /// <summary>Pickable now (the report view over the line).</summary>
    public bool CanTakeFocus => EnableClick && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>
    /// The head, hat and all: a ring around the whole body would take in the guests beside it in the line. A model
    /// without a head point is ringed whole.
    /// </summary>
    public RectF FocusRect
    {
        get
        {
            m_HeadPoint ??= GameObject.GetComponent<GuestModel>()?.HeadPoint;
            if (m_HeadPoint is not { Parent: { } head } top || World.Cameras.Main is not { } camera) return (m_FocusRect ??= new()).Of(GameObject);
            // A square on screen over the head, from its neck to its crown and a little above, wide enough for the brim of a hat.
            var crown = camera.WorldToScreenPoint(top.Position);
            var neck = camera.WorldToScreenPoint(head.Position);
            if (crown.Z <= 0f || neck.Z <= 0f) return default;
            var from = new Vector2(neck.X, neck.Y);
            var to = new Vector2(crown.X, crown.Y);
            var centre = from + (to - from) * HeadRingRise;
            float half = Vector2.Distance(from, to) * HeadRingScale;
            return new RectF(centre.X - half, centre.Y - half, half * 2f, half * 2f);
        }
    }

    void IFocusTarget.Activate()
    {
        World.Digest.Mix(GameObject.Name);
        OnPointerClick(default);
    }

    void IFocusTarget.ShowFocus(bool shown)
    {
        m_FocusRect?.Forget();
        for (int i = 0; i < m_OutlineList.Count; i++)
        {
            m_OutlineList[i].Color = shown ? s_FocusOutlineColor : s_OutlineColor;
            m_OutlineList[i].Width = shown ? FocusOutlineWidth : OutlineWidth;
        }
    }

    public void ShowOutline()
    {
        if (!EnableOutline) return;
        for (int i = 0; i < m_OutlineList.Count; i++) m_OutlineList[i].Enabled = true;
    }

    public void HideOutline()
    {
        for (int i = 0; i < m_OutlineList.Count; i++) m_OutlineList[i].Enabled = false;
    }

    public void PlayAnimUpHand() => CrossFade("UpHand");

    public void HideHurryBubble() => BubbleRoot?.SetActive(false);

    /// <summary>Knocked down by an explosion; the state is left as it was.</summary>
    public void Down()
    {
        SetRootMotion(true);
        CrossFade(s_DownAnimations[World.Random.Range(0, s_DownAnimations.Length)]);
    }

    /// <summary>Puts a gun of the given type into the right hand.</summary>
    public GameObject? CreateGun(int type)
    {
        if (type < 0 || type >= GunObjectList.Count)
        {
            World.Log.Error($"guest {ID} has no gun of type {type}");
            return null;
        }
        return World.Instantiate(GunObjectList[type], HandPointR ?? Transform);
    }

    void WalkToQueuePoint()
    {
        var position = Transform.Position;
        var target = QueuePoint(Rank);
        var d = target - position;
        float distance = d.Length();
        bool passed = Rank < TurnRank ? target.Z < position.Z : position.Z < target.Z;
        if (distance < ArriveDistance || passed)
        {
            if (m_State == State.MoveFront) WalkSpeed = NormalWalkSpeed;
            ChangeState(Rank == 0 ? State.ScanWait : State.Wait);
            return;
        }
        var aim = TurnCorner(position, target) - position;
        var direction = aim / aim.Length();
        Transform.Position = position + direction * (WalkSpeed * World.Time.DeltaTime);
        if (direction.X != 0f || direction.Z != 0f)
            Transform.Rotation = EulerMath.LookRotation(Vector3.Normalize(new Vector3(direction.X, 0f, direction.Z)), Vector3.UnitY);
    }

    /// <summary>
    /// Where a guest walking to <paramref name="target"/> heads now: from the second line into the first, down to the
    /// turn's depth, then across to the first line, then up it; anywhere else, the target itself.
    /// </summary>
    Vector3 TurnCorner(Vector3 position, Vector3 target)
    {
        var root = Transform.Parent?.Position ?? Vector3.Zero;
        if (Rank >= TurnRank || position.X - root.X <= FirstLineHalfWidth) return target;
        float cornerZ = root.Z + TurnCornerZ;
        return position.Z > cornerZ + ArriveDistance ? new Vector3(position.X, target.Y, cornerZ) : new Vector3(root.X, target.Y, cornerZ);
    }

    // Steps towards the target without overshooting it; true once within the leave distance.
    bool MoveTowards(Vector3 target)
    {
        var position = Transform.Position;
        var d = target - position;
        float distance = d.Length();
        if (distance < LeaveDistance) return true;
        float step = WalkSpeed * World.Time.DeltaTime;
        Transform.Position = step >= distance ? target : position + d * (step / distance);
        return false;
    }

    Vector3 QueuePoint(int rank) => GetQueuePoint(Transform.Parent?.Position ?? Vector3.Zero, rank);

    bool IsCardPay() => m_Scene.Find(World)?.IsCardPay() ?? true;

    void CrossFade(string name) => m_Animator?.CrossFade(GetAnimationName(name), CrossFadeSeconds);

    void SetRootMotion(bool on)
    {
        if (m_Animator is not null) m_Animator.ApplyRootMotion = on;
    }

    void TurnTo(float yaw)
    {
        StopTurn();
        m_TurnTween = Transform.RotateTo(new Vector3(0f, yaw, 0f), TurnSeconds);
    }

    void StopTurn()
    {
        m_TurnTween?.Kill();
        m_TurnTween = null;
    }

    void SetYaw(float yaw) => Transform.EulerAngles = new Vector3(0f, yaw, 0f);

    void BuildOutlines()
    {
        GameObject.GetComponentsInChildren(m_OutlineList, includeInactive: true);
        // One outline draws every mesh below it, so a model without one gets one at its root.
        if (m_OutlineList.Count == 0) m_OutlineList.Add(GameObject.AddComponent<Outline>());
        for (int i = 0; i < m_OutlineList.Count; i++)
        {
            var outline = m_OutlineList[i];
            outline.Color = s_OutlineColor;
            outline.Width = OutlineWidth;
            outline.Enabled = false;
        }
    }

    void FaceBubbleToCamera()
    {
        if (BubbleRoot is null || World.Cameras.Main is not { } camera) return;
        var bubble = BubbleRoot.Transform;
        var toCamera = camera.Transform.Position - bubble.Position;
        toCamera.Y = 0f;
        if (toCamera.LengthSquared() < 1e-8f) return;
        bubble.Rotation = EulerMath.LookRotation(Vector3.Normalize(toCamera), Vector3.UnitY);
    }

    static string ReactionName(State state) => state switch
    {
        State.Joy => "Joy",
        State.JoyM => "JoyM",
        State.JoyS => "JoyS",
        State.LookAround => "LookAround",
        State.Block => "Block",
        _ => "Dance",
    };

    static Dictionary<string, string> CreateRifleAnimDic() => new(StringComparer.Ordinal)
    {
        ["Idle"] = "Rifle Idle2",
        ["Walk"] = "Walk With Rifle",
        ["UpHand"] = "Rifle Aiming Idle",
    };

    // The angry guests of a world take the angry animations in turn.
    sealed class AngryTurn
    {
        int m_Count;

        public int Next() => m_Count++;
    }
}
