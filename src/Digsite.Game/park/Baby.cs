using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

/// <summary>
/// One hatched species in the park. Its animation drives it: each cycle ends by calling <see cref="HandleEvent"/>,
/// which picks the next cycle, may drop a coin and turns the baby about at the park's edges. A baby not fed for
/// 12 hours sleeps until the player wakes it for a gem.
/// </summary>
public partial class Baby : Behaviour, IPointerDownHandler
{
    public const string NextParam = "next";
    /// <summary>The state of a new swimmer's glide into the pond, a clip made when it is needed.</summary>
    public const string GlideState = "glide";
    public const int WakePrice = 1;

    Manager? manager;

    public Manager gm => manager ??= Manager.Instance ?? throw new InvalidOperationException("the baby needs the game manager");

    public float walkRate = 0.5f;
    public float idleRate = 0.5f;
    public bool extraAction;
    public bool canRotate = true;
    public int count = 1;
    public Animator animator = null!;
    public Park park = null!;
    public Header header = null!;
    public Vector2 size;
    public Node frameT = null!;
    public BabyInfo babyInfo = null!;

    /// <summary>World units per second while a moving cycle plays; the scene sets it by the way of moving.</summary>
    public float moveSpeed = 1f;
    /// <summary>Up or down drift of a flyer during the current moving cycle.</summary>
    public float drift;
    /// <summary>Set by the egg hatching it in this visit, which has put the frame where the egg was.</summary>
    public bool hatchingHere;

    protected override void Start()
    {
        manager = Manager.Instance;
        Wiring.Require(this, (nameof(park), park), (nameof(header), header));
        animator = node.GetComponent<Animator>() ?? throw new InvalidOperationException("the baby needs its animation");
        frameT = node.Parent ?? throw new InvalidOperationException("the baby must lie in its frame");
        babyInfo = gm.babyInfoDictName.TryGetValue(node.name, out BabyInfo? info)
            ? info
            : throw new InvalidOperationException($"no baby species \"{node.name}\" in the record");

        UpdateStars(true);
        size = MeasureSize();
        if (babyInfo.lastFeedTime <= 0 && hatchingHere)
        {
            // Just hatched: born where the egg was.
            babyInfo.lastFeedTime = MyUtils.NowTime();
            ToogleSleep(false);
            SetPos(Vector3.Zero, true);
            animator.Play(ParkAnimations.EnlargeState, -1, 0);
        }
        else
        {
            // A hatch cut short by leaving the park saved the baby without a place: it is born now, fed and
            // awake, and placed like any other baby.
            if (babyInfo.lastFeedTime <= 0)
                babyInfo.lastFeedTime = MyUtils.NowTime();
            bool awake = babyInfo.isAwake;
            ToogleSleep(!awake);
            // A sleeping flyer sleeps on the ground.
            MoveType way = !awake && babyInfo.moveType == MoveType.Fly ? MoveType.Walk : babyInfo.moveType;
            SetPos(park.BabySpot(this, Outline(), way), false);
        }
        if (babyInfo.moveType == MoveType.Fly)
            animator.SetInteger(NextParam, (int)Next.Walk);
        if (animator.enabled && canRotate && GameRandom.Range(0f, 1f) < 0.5f)
            Turn(frameT);
        // A newborn grows out of its egg first; it is measured once it walks.
        if (!hatchingHere)
            MeasureBody();
    }

    protected override void Update()
    {
        if (!animator.enabled || FinishTurn())
            return;
        // The animation moves the limbs; the body's travel comes from here while a moving cycle plays.
        if (!animator.IsInState(ParkAnimations.WalkState))
            return;
        if (!measured)
            MeasureBody();
        float dt = Time.deltaTime;
        Vector3 p = node.localPosition;
        StepClear(p, new Vector3(p.X + moveSpeed * dt, p.Y + drift * dt, p.Z));
    }

    public void OnPointerDown(PointerEvent e) => Wake(true);

    Vector2 MeasureSize()
    {
        var renderers = new List<SpriteRenderer>();
        node.GetComponentsInChildren(renderers);
        Rect? all = null;
        foreach (SpriteRenderer r in renderers)
        {
            if (r.sprite == null)
                continue;
            Rect b = r.WorldBounds();
            all = all is Rect a ? Union(a, b) : b;
        }
        return all is Rect u ? new Vector2(u.width, u.height) : Vector2.One;
    }

    static Rect Union(Rect a, Rect b) => Park.Union(a, b);

    /// <summary>
    /// What the baby takes up around its feet (the frame's origin), whichever way it faces: what it shows of itself
    /// and its stars, and while it sleeps its marks and bubble.
    /// </summary>
    public Rect Outline()
    {
        Vector3 at = frameT.position;
        Rect all = new(0f, 0f, 0f, 0f);
        var renderers = new List<SpriteRenderer>();
        frameT.GetComponentsInChildren(renderers);
        foreach (SpriteRenderer r in renderers)
        {
            if (r.sprite != null && r.enabled && r.node.activeInHierarchy)
                all = Union(all, Park.Offset(r.WorldBounds(), -at));
        }
        if (frameT.Find("zzZ") is Node marks && marks.activeInHierarchy)
            all = Union(all, Park.Offset(SleepMarks, marks.position - at));
        float half = MathF.Max(-all.x, all.xMax);
        return new Rect(-half, all.y, 2 * half, all.height);
    }

    /// <summary>The sleep marks' reach around their spot, as they drift up.</summary>
    public static readonly Rect SleepMarks = new(-0.5f, -0.3f, 1f, 1.1f);

    public void SetPos(Vector3 pos, bool hatch)
    {
        if (!hatch)
        {
            frameT.position = pos;
            UpdateLayer();
            return;
        }
        UpdateLayer();
        if (babyInfo.moveType != MoveType.Swim)
            return;
        // A new swimmer glides straight down into the pond.
        Animator? glide = frameT.GetComponent<Animator>();
        if (glide == null)
            return;
        Vector3 from = frameT.localPosition;
        float toY = from.Y + (Park.waterLine - frameT.position.Y);
        var clip = new AnimationClip(GlideState)
            .Curve("", AnimProperty.PositionX, AnimationCurve.Linear(0f, from.X, 2f, from.X))
            .Curve("", AnimProperty.PositionY, AnimationCurve.EaseKeys((0f, from.Y), (2f, toY)));
        glide.AddClip(clip, GlideState);
        glide.Play(GlideState, -1, 0);
    }

    public void UpdateLayer()
    {
        // An awake flyer is in the air, above the meadow; asleep it lies on the ground.
        if (frameT.GetComponent<SortingGroup>() is SortingGroup group)
            group.sortingOrder = babyInfo.moveType == MoveType.Fly && animator.enabled ? Park.AirOrder : Park.SortingOrderAt(node.position.Y);
    }

    public void ToogleSleep(bool sleep)
    {
        animator.enabled = !sleep;
        if (!sleep)
            animator.Play(ParkAnimations.WalkState, -1, 0);
        frameT.FindRequired("zzZ").SetActive(sleep);
        frameT.FindRequired("tipBox").SetActive(sleep);
        if (node.Find(BabyRig.ClosedEyePath)?.GetComponent<SpriteRenderer>() is SpriteRenderer closed)
            closed.enabled = sleep;
        if (node.Find(BabyRig.OpenEyePath)?.GetComponent<SpriteRenderer>() is SpriteRenderer open)
            open.enabled = !sleep;
        var colliders = new List<BoxCollider2D>();
        node.GetComponentsInChildren(colliders);
        foreach (BoxCollider2D c in colliders)
            c.enabled = sleep;
        UpdateLayer();
    }

    public void Wake(bool pay)
    {
        if (pay)
        {
            if (gm.ud.gems <= 0)
            {
                header.QuickBuy(PartType.Gem);
                return;
            }
            header.UpdateGems(-WakePrice);
        }
        ToogleSleep(false);
        babyInfo.lastFeedTime = MyUtils.NowTime();
    }

    public void UpdateStars(bool init)
    {
        Node? stars = node.Find(ParkAnimations.StarsPath);
        if (stars == null || stars.childCount < 3)
            return;
        int n = babyInfo.count;
        stars.GetChild(1).SetActive(n > 1);
        stars.GetChild(2).SetActive(n > 2);
        float shift = init ? (n - 1) * 0.5f : 0.5f;
        Vector3 p = stars.localPosition;
        stars.localPosition = new Vector3(p.X - shift, p.Y, p.Z);
    }

    public void SetCount(int count) => this.count = count;

    public void MainActionDone()
    {
    }

    public void ExtraActionDone()
    {
    }

    /// <summary>Turns an object about the vertical axis (mirrors it on the screen).</summary>
    static void Turn(Node t)
    {
        Vector3 e = t.localEulerAngles;
        t.localEulerAngles = new Vector3(e.X, (e.Y + 180f) % 360f, e.Z);
    }

    bool FacesRight
    {
        get
        {
            float y = frameT.localEulerAngles.Y % 360f;
            if (y < 0)
                y += 360f;
            return y < 0.1f;
        }
    }
}
