using System.Collections;
using System.Numerics;
using Digsite.Engine;

namespace Digsite.Game;

// The tool bar: the player's babies called into the level, their recharge, and the blast baby's three rows.
public partial class PlayerControl
{
    /// <summary>Gems a call of the fire or ice baby costs before it has recharged.</summary>
    public const int ClearPrice = 1;
    /// <summary>Gems a call of the blast baby costs before it has recharged; calling it off gives back one.</summary>
    public const int BlastPrice = 5;
    public const int BlastRefund = 1;
    /// <summary>The blast button grows while its baby waits for a tile.</summary>
    public const float WaitingToolScale = 1.2f;
    /// <summary>Seconds the blast baby stays over the broken rows.</summary>
    public const float BlastStay = 1.3f;
    public const string BlastTipKey = "blastRow";
    public const int BlastTipTimes = 5;

    /// <summary>Blasts under way; a level restart cuts them short and the call must still end.</summary>
    int blastsRunning;
    float toolProgressClock;

    /// <summary>The blast sound; the scene builder assigns it.</summary>
    public AudioClip? clipBlast;

    /// <summary>Binds the buttons to their calls and shows them as the record has them.</summary>
    void StartTools()
    {
        foreach ((BabySkill skill, Node tool) in toolTransforms)
        {
            if (tool.GetComponent<Button>() is not Button button)
                continue;
            string name = skill.ToString();
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => ClickTool(name));
        }
        babyBlast?.SetActive(false);
        UpdateTools();
        UpdateToolProgress();
    }

    protected override void Update()
    {
        // The bars move on once a second, across level restarts (which stop every sequence).
        toolProgressClock += Time.deltaTime;
        if (toolProgressClock < 1f)
            return;
        toolProgressClock -= MathF.Floor(toolProgressClock);
        UpdateToolProgress();
    }

    /// <summary>The player's species with this skill; none when the catalogue has none.</summary>
    BabyInfo? BabyOf(BabySkill skill) => gm.babyInfoDictSkill.GetValueOrDefault(skill);

    /// <summary>A press on a tool button.</summary>
    public void ClickTool(string name)
    {
        if (!Enum.TryParse(name, out BabySkill skill) || skill == BabySkill.None)
            return;
        toolTransforms.TryGetValue(skill, out Node? button);
        if (toolsPending.Contains(skill))
        {
            // Pressed again while it waits for its tile: the blast baby goes home.
            if (skill == BabySkill.BlastRow)
                ResetToolState(BabySkill.BlastRow, true);
            return;
        }

        BabyInfo? baby = BabyOf(skill);
        if (baby is null || baby.count <= 0)
        {
            if (ud.eggs <= 0)
                header.Notice(gm.GetText("Notice/HatchFirst"));
            else
                header.ConfirmPanel(gm.GetText("Notice/HatchFirst2"), null, null, () => GoToScene("Park"), true);
            return;
        }

        if (baby.percent < 1f)
        {
            int price = skill == BabySkill.BlastRow ? BlastPrice : ClearPrice;
            if (ud.gems < price)
            {
                header.QuickBuy(PartType.Gem);
                return;
            }
            header.UpdateGems(-price);
        }

        toolsPending.Add(skill);
        switch (skill)
        {
            case BabySkill.Fire:
                StartSequence(CallClearer(Obstacle.Ice));
                break;
            case BabySkill.Ice:
                StartSequence(CallClearer(Obstacle.Lava));
                break;
            case BabySkill.BlastRow:
                if (button is not null)
                {
                    button.localScale = new Vector3(WaitingToolScale, WaitingToolScale, 1f);
                    button.Find(ToolBar.BarPath)?.SetActive(false);
                }
                if (header.TryShowTip(BlastTipKey, null, 0, BlastTipTimes))
                    ShowDigTipWhileBlastWaits();
                break;
        }
    }

    /// <summary>The fire or ice baby clears the level, whatever stands in it; then the buttons show its recharge.</summary>
    IEnumerator CallClearer(Obstacle type)
    {
        yield return ClearObstacle(type, false);
        UpdateTools();
        UpdateToolProgress();
        // A recharge that started is kept in the record at once.
        gm.SaveData();
    }

    void ShowDigTipWhileBlastWaits()
    {
        digTip.SetActive(true);
        StartSequence(MyUtils.DelayCall(() => digTip.SetActive(false), () => !toolsPending.Contains(BabySkill.BlastRow)));
    }

    /// <summary>Ends a pending call; a blast called off before it recharged gives back one gem.</summary>
    public void ResetToolState(BabySkill babySkill, bool refund)
    {
        if (babySkill == BabySkill.BlastRow)
        {
            if (refund && BabyOf(BabySkill.BlastRow) is { percent: < 1f })
                header.UpdateGems(BlastRefund);
            if (toolTransforms.TryGetValue(BabySkill.BlastRow, out Node? button))
            {
                button.localScale = Vector3.One;
                button.Find(ToolBar.BarPath)?.SetActive(true);
            }
        }
        toolsPending.Remove(babySkill);
    }

    /// <summary>Stars by the babies hatched; a button is drawn white once its baby is.</summary>
    public void UpdateTools()
    {
        foreach (BabyInfo baby in ud.babies)
        {
            if (baby.babySkill == BabySkill.None || !toolTransforms.TryGetValue(baby.babySkill, out Node? tool))
                continue;
            for (int i = 0; i < 3; i++)
                tool.Find(ToolBar.StarsPath + "/" + ToolBar.StarName(i))?.SetActive(baby.count > i);
            if (baby.count > 0)
            {
                if (tool.GetComponent<Image>() is Image picture)
                    picture.color = Color.White;
                // A waiting blast keeps its bar hidden until the call ends.
                if (!(baby.babySkill == BabySkill.BlastRow && toolsPending.Contains(BabySkill.BlastRow)))
                    tool.Find(ToolBar.BarPath)?.SetActive(true);
            }
        }
    }

    /// <summary>Fills each hatched tool's bar by its charge and marks the tools whose call costs gems now.</summary>
    public void UpdateToolProgress()
    {
        foreach (BabyInfo baby in ud.babies)
        {
            if (baby.count <= 0 || baby.babySkill == BabySkill.None || !toolTransforms.TryGetValue(baby.babySkill, out Node? tool))
                continue;
            float charge = baby.percent;
            if (tool.Find(ToolBar.BarFillPath)?.GetComponent<Image>() is Image fill)
                fill.fillAmount = charge;
            if (tool.Find(ToolBar.FromGemPath) is Node fromGem && fromGem.activeSelf != charge < 1f)
                fromGem.SetActive(charge < 1f);
        }
    }

    /// <summary>The blast baby over the tapped tile breaks its row and the rows above and below, stones and all.</summary>
    public IEnumerator BlastRow(State state)
    {
        blastsRunning++;
        Node tile = tiles[state.r, state.c];
        Animator? pose = null;
        if (babyBlast is not null)
        {
            babyBlast.SetActive(true);
            babyBlast.position = tile.position;
            // The wave runs the grid's whole width along the rows it breaks.
            if (babyBlast.Find(BlastBaby.WavePath) is Node wave)
                wave.position = new Vector3(Camera.ReferenceWidth / 2f, tile.position.Y, wave.position.Z);
            pose = babyBlast.GetComponent<Animator>();
            pose?.Play(BlastBaby.BlastState, -1, 0f);
        }
        if (pose is not null)
            yield return new WaitUntil(() => pose.IsInState(BlastBaby.BlinkState));

        header.PlayEffect(clipBlast);
        int first = Math.Max(0, state.r - 1), last = Math.Min(rows - 1, state.r + 1);
        for (int row = first; row <= last; row++)
        {
            for (int col = 0; col < cols; col++)
            {
                State s = states[row, col];
                // A hole is left as it is: breaking it again would count its cell and its prize twice.
                if (s.isBroken)
                    continue;
                RemoveCrackPicture(s);
                s.digable = true;
                s.level = s.layers;
                StartSequence(DigTile(s, false, row > first || col == cols - 1));
            }
        }
        yield return new WaitForSeconds(BlastStay);
        FinishBlast();
    }

    void FinishBlast()
    {
        blastsRunning--;
        babyBlast?.SetActive(false);
        // Paid with gems or not, the recharge starts again.
        if (BabyOf(BabySkill.BlastRow) is BabyInfo blaster)
        {
            blaster.lastUseTime = MyUtils.NowTime();
            // The recharge runs on in the record, across levels, scenes and runs.
            gm.SaveData();
        }
        UpdateTools();
        ResetToolState(BabySkill.BlastRow, false);
        UpdateToolProgress();
    }

    /// <summary>
    /// A level start: a blast cut short by it still ends its call; a blast baby still waiting for its tile waits on
    /// into the new level, with its hint; the buttons show the record as it is now.
    /// </summary>
    void ToolsAtLevelStart()
    {
        while (blastsRunning > 0)
            FinishBlast();
        // A clearing cut short by the restart will not end its call itself.
        toolsPending.Remove(BabySkill.Fire);
        toolsPending.Remove(BabySkill.Ice);
        if (toolsPending.Contains(BabySkill.BlastRow) && digTip.activeSelf)
            ShowDigTipWhileBlastWaits();
        UpdateTools();
        UpdateToolProgress();
    }
}
