using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// The hatch: gems are paid, the shell cracks, a species is chosen and its baby walks out or earns a star.
public partial class Egg
{
    public const string AllFullKey = "Notice/AllBabiesFull";

    /// <summary>Paid for and cracking, the species not chosen yet.</summary>
    bool cracking;

    /// <summary>
    /// Leaving the park (or quitting) during the crack would lose a paid egg: the baby it holds is counted and saved
    /// now, and the player meets it at the next visit.
    /// </summary>
    protected override void OnDestroy() => FinishPaidCrack();

    /// <summary>Quitting during the crack: the same, before the manager's last save.</summary>
    protected override void OnApplicationQuit() => FinishPaidCrack();

    void FinishPaidCrack()
    {
        if (!cracking) return;
        cracking = false;
        BabyInfo? info = ChooseSpecies(gm.KnownBabies(), gm.babyInfoDictSkill);
        if (info == null)
        {
            gm.ud.eggs = RecordLimits.Add(gm.ud.eggs, 1);
            gm.ud.gems = RecordLimits.Add(gm.ud.gems, Manager.hatchPrice);
        }
        else
        {
            info.count += 1;
            if (info.count == 1) info.lastFeedTime = 0;
        }
        gm.SaveData();
    }

    public IEnumerator Hatch()
    {
        UserData ud = gm.ud;
        if (ud.gems < Manager.hatchPrice)
        {
            header.QuickBuy(PartType.Gem);
            yield break;
        }
        // With every species full no baby can come out: keep the egg and the gems.
        if (!HasRoom(gm.KnownBabies()))
        {
            header.Notice(gm.GetText(AllFullKey));
            yield break;
        }
        SetColliders(false);
        if (inTutorial)
        {
            header.EndTutorialEgg();
            inTutorial = false;
            UpdateLayer();
        }
        ud.eggs -= 1;
        header.UpdateGems(-Manager.hatchPrice);
        header.UpdateScore(Manager.scoreHatch);
        node.FindRequired("tipBox").SetActive(false);
        animator?.Play(ParkAnimations.EggCrackState, -1, 0);
        header.PlayEffect(clipHatch);
        cracking = true;
        yield return new WaitForSeconds(CrackWait);
        cracking = false;

        BabyInfo? info = ChooseSpecies(gm.KnownBabies(), gm.babyInfoDictSkill);
        if (info == null)
        {
            // Another egg took the last place during this crack: the egg and its gems are given back.
            ud.eggs += 1;
            header.UpdateGems(Manager.hatchPrice);
            header.UpdateScore(-Manager.scoreHatch);
            header.Notice(gm.GetText(AllFullKey));
            yield return new WaitUntil(() => animator == null || animator.IsInState(ParkAnimations.EggEndState));
            HideEgg();
            yield break;
        }
        info.count += 1;
        Node? frame = park.allBabiesT.Find(info.name + "_frame");
        Baby? baby = frame?.GetComponentInChildren<Baby>();
        if (info.count == 1)
        {
            info.lastFeedTime = 0;
            if (baby != null)
                baby.hatchingHere = true;
            if (frame != null)
            {
                frame.position = node.position;
                frame.SetActive(true);
                header.TranslateSprite(frame, "tipBox/tipTextWake");
            }
        }
        else
        {
            if (oneMoreT != null)
            {
                if (oneMoreT.FindRequired("Icon").GetComponent<Image>() is Image icon)
                    icon.sprite = Resources.LoadSprite("babies/" + info.name + "_img");
                oneMoreT.FindRequired("stars").GetChild(1).SetActive(info.count > 1);
                oneMoreT.FindRequired("stars").GetChild(2).SetActive(info.count > 2);
            }
            StartSequence(MyUtils.DelayCall(() =>
            {
                oneMoreT?.SetActive(true);
                oneMoreT?.GetComponent<PanelPop>()?.Pop();
                baby?.UpdateStars(false);
                header.PlayEffect(gm.clipPickUp);
            }, 1f));
            if (!info.isAwake)
                baby?.Wake(false);
        }
        gm.SaveData();
        park.InitList();

        yield return new WaitUntil(() => animator == null || animator.IsInState(ParkAnimations.EggEndState));
        HideEgg();

        if (info.count == 1 && info.babySkill != BabySkill.None)
        {
            string skill = info.babySkill.ToString();
            header.ConfirmPanel(gm.GetText("Notice/newBaby" + skill), null, "images/babyIntro" + skill, null, false);
            if (ud.level == 4)
            {
                yield return new WaitUntil(() => !header.UIShowing());
                StartSequence(header.Voice(gm.GetText("Voice/FirstBaby"), 0.3f,
                    () => StartSequence(header.Voice(gm.GetText("Voice/AfterFirstBaby"), 2f, null, false, false)),
                    false, false));
                park.DropCoin(node.position);
                // The guide shows the baby: the camera keeps it in view while the guide speaks.
                if (baby != null)
                    park.StartSequence(park.Follow(baby.node, WhileGuideSpeaks()));
            }
        }
        GameUtils.UpdateAchievement(PartType.Egg);
    }

    /// <summary>True until the guide's lines about the first baby are over (both lines, with the pause between them).</summary>
    Func<bool> WhileGuideSpeaks()
    {
        float quiet = 0f;
        return () =>
        {
            quiet = header.voiceT != null && header.voiceT.activeSelf ? 0f : quiet + Time.deltaTime;
            return quiet < GuidePause;
        };
    }

    /// <summary>Longer than the waits before and between the guide's lines.</summary>
    const float GuidePause = 2.5f;

    void SetColliders(bool on)
    {
        var colliders = new List<BoxCollider2D>();
        node.GetComponentsInChildren(colliders);
        foreach (BoxCollider2D c in colliders)
            c.enabled = on;
    }

    void HideEgg()
    {
        if (node.GetComponent<SpriteRenderer>() is SpriteRenderer own)
            own.enabled = false;
        node.FindRequired("img").SetActive(false);
        node.FindRequired("shadow").SetActive(false);
    }

    static bool HasRoom(IEnumerable<BabyInfo> babies) => babies.Any(b => b.count < MaxBabies);
}
