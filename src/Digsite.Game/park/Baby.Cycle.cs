using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// The end of each animation cycle: the next cycle, coins, and turning about at the edges.
public partial class Baby
{
    /// <summary>Called by the animation at the end of a cycle; "idle" marks an idle cycle.</summary>
    public void HandleEvent(string state)
    {
        Vector3 p = node.position;
        float w = Park.sceneWidth;
        float h = Park.sceneHeight;
        bool reset = p.Y < -size.Y || p.Y > h;
        bool turn = false;
        if (!reset)
        {
            bool right = FacesRight;
            turn = (right && p.X > w + size.X / 2f) || (!right && p.X < -size.X / 2f);
            // A flyer high up is sent back in from a side rather than turned in the air.
            if (turn && p.Y > Park.groundLine)
            {
                reset = true;
                turn = false;
            }
        }
        if (reset || turn)
        {
            animator.SetInteger(NextParam, (int)Next.End);
            ResetOrTurn(reset);
        }
        else
        {
            Next next = ChooseNext(state == ParkAnimations.IdleState, idleRate, walkRate, extraAction);
            // A hop or loop next to another baby would land in it.
            if (next == Next.Extra && !RoomForTrick())
                next = Next.Idle;
            if (GameRandom.Range(0f, 1f) < Manager.babyCoinRate * count)
                park.DropCoin(CoinSpot(p));
            if (next == Next.Walk && babyInfo.moveType == MoveType.Fly)
                drift = GameRandom.Range(-0.35f, 0.35f);
            animator.SetInteger(NextParam, (int)next);
        }
        UpdateLayer();
    }

    /// <summary>
    /// The cycle after one that ended: after idling, idle again by <paramref name="idleRate"/>, else blink 40 %,
    /// else the trick 80 % when there is one, else walk; after any other cycle, walk by <paramref name="walkRate"/>,
    /// else idle. Draws are taken one after another, as many as the choice needs.
    /// </summary>
    public static Next ChooseNext(bool afterIdle, float idleRate, float walkRate, bool extraAction)
    {
        if (!afterIdle)
            return GameRandom.Range(0f, 1f) < walkRate ? Next.Walk : Next.Idle;
        if (GameRandom.Range(0f, 1f) < idleRate)
            return Next.Idle;
        if (GameRandom.Range(0f, 1f) < 0.4f)
            return Next.Blink;
        if (extraAction && GameRandom.Range(0f, 1f) < 0.8f)
            return Next.Extra;
        return Next.Walk;
    }

    /// <summary>
    /// Where a dropped coin lands: under the baby, never closer than 0.5 to the park's border, and out of the pond: a
    /// swimmer's coin washes up on the bank above it.
    /// </summary>
    public static Vector3 CoinSpot(Vector3 p) => new(
        Math.Clamp(p.X, 0.5f, Park.sceneWidth - 0.5f),
        Math.Clamp(p.Y, Park.waterLine + Park.CoinRadius, Park.sceneHeight - 0.5f),
        p.Z);

    /// <summary>
    /// Turns the baby about or, with <paramref name="reset"/>, sends it back in from outside the park, once the
    /// animation has reached "end". Kept as a state that the frame update completes, not a sequence, so that the
    /// babies' turns cost no memory while the park runs.
    /// </summary>
    public void ResetOrTurn(bool reset)
    {
        turnPending = true;
        resetPending = reset;
    }

    /// <summary>The most a turn tilts the baby, in degrees either way.</summary>
    public const int MaxTilt = 8;

    bool turnPending;
    bool resetPending;

    /// <summary>Completes a pending turn or reset when the animation is in "end"; true while one is still waiting.</summary>
    bool FinishTurn()
    {
        if (!turnPending)
            return false;
        if (!animator.IsInState(ParkAnimations.EndState))
            return true;
        turnPending = false;
        node.SetActive(false);
        if (resetPending)
        {
            Vector3 q = ComeBackSpot();
            // Face into the park whichever way the baby faced when it left.
            Vector3 e = frameT.localEulerAngles;
            frameT.localEulerAngles = new Vector3(e.X, q.X > 0 ? 180f : 0f, e.Z);
            frameT.position = q;
            node.localPosition = Vector3.Zero;
            drift = 0f;
        }
        else
        {
            Vector3 at = node.position;
            frameT.position = at;
            node.localPosition = Vector3.Zero;
            Turn(frameT);
            if (canRotate)
                frameT.localRotation = GameRandom.Range(-MaxTilt, MaxTilt + 1);
        }
        node.SetActive(true);
        animator.Play(ParkAnimations.WalkState, -1, 0);
        // A turn, for an edge or for another baby, is not followed at once by one more.
        lastTurn = Time.time;
        return false;
    }
}
