using System.Collections;
using Digsite.Engine;

namespace Digsite.Game;

// The narrator's voice lines and the tutorial pointers that lift one object above the shield.
public partial class Header
{
    /// <summary>Pause per revealed character; English reads faster than the languages with denser scripts.</summary>
    public const float VoicePauseEnglish = 0.02f;
    public const float VoicePause = 0.06f;

    public Node? tutorialObj;
    public Node? tutorialObjParent;
    /// <summary>The egg tutorial's dim over the world; given by the scenes that have one.</summary>
    public Node? shieldSpriteT;

    /// <summary>
    /// Reveals <paramref name="text"/> character by character in the speech panel; once the player has closed the
    /// panel, runs <paramref name="action"/>. Callers start it as a timed sequence.
    /// </summary>
    public IEnumerator Voice(string text, float wait, Action? action = null, bool shield = true, bool detailBtn = false)
    {
        if (wait > 0)
            yield return new WaitForSeconds(wait);
        if (voiceT == null)
        {
            action?.Invoke();
            yield break;
        }
        if (shield)
            shieldT.SetActive(true);
        Node? detail = voiceT.Find("Detail");
        if (detailBtn)
        {
            Label? detailText = Ui.LabelOf(detail);
            if (detailText != null)
                detailText.text = gm.GetText("Notice/Detail");
            detail?.SetActive(true);
        }
        else
        {
            detail?.SetActive(false);
            voiceT.FindRequired("DetailImg").SetActive(false);
        }
        ShowPanel(voiceT);

        Label? label = voiceT.FindRequired("Text").GetComponent<Label>();
        // Every character the line will show, at once: the font is then rebuilt once, not once per character.
        Fonts.Require(text);
        double pause = gm.localeString == LanguageCode.Fallback ? VoicePauseEnglish : VoicePause;
        // The characters due are counted from the start, so the pace does not drift with the frame rate.
        double start = Time.timeAsDouble;
        double pauseEnd = start;
        // One wait for every pause of the line, rather than a new one per character.
        var pauseOver = new WaitUntil(() => Time.timeAsDouble + 1e-6 >= pauseEnd);
        int shown = 0;
        while (shown < text.Length)
        {
            int due = (int)Math.Floor((Time.timeAsDouble - start) / pause + 1e-6) + 1;
            shown = Math.Clamp(due, shown + 1, text.Length);
            if (label != null)
                label.text = text[..shown];
            pauseEnd = start + shown * pause;
            yield return pauseOver;
            if (!voiceT.activeSelf)
                break;
        }

        if (action != null)
        {
            yield return new WaitUntil(() => !voiceT.activeSelf);
            action();
        }
    }

    /// <summary>Closes the speech panel and its shield; bound to the panel's continue control.</summary>
    public void EndVoice()
    {
        shieldT.SetActive(false);
        voiceT?.SetActive(false);
    }

    /// <summary>Lifts <paramref name="obj"/> above the shield, in its place on the screen, as the only thing to tap.</summary>
    public void Tutorial1(Node obj)
    {
        tutorialObj = obj;
        tutorialObjParent = obj.Parent;
        shieldT.SetActive(true);
        obj.SetParent(shieldT, true);
    }

    public IEnumerator Tutorial1(Node obj, float wait)
    {
        yield return new WaitForSeconds(wait);
        Tutorial1(obj);
    }

    /// <summary>Puts the lifted object back under its parent (as its last child) and drops the shield.</summary>
    public void EndTutorial1()
    {
        if (tutorialObj != null && !tutorialObj.destroyed && tutorialObj.Parent == shieldT)
            tutorialObj.SetParent(tutorialObjParent, true);
        shieldT.SetActive(false);
    }

    /// <summary>
    /// Dims everything but the egg. The canvas lies over the whole world, so where the world has a dim of its own
    /// (under the egg) the canvas's dim stays up but clear: drawn, it would cover the egg as well.
    /// </summary>
    public void TutorialEgg()
    {
        shieldT.SetActive(true);
        if (shieldSpriteT is Node worldDim && shieldT.GetComponent<Image>() is Image canvasDim)
        {
            shieldColourOutsideEgg ??= canvasDim.color;
            canvasDim.color = Color.Clear;
            worldDim.SetActive(true);
        }
    }

    public void EndTutorialEgg()
    {
        if (shieldColourOutsideEgg is Color colour && shieldT.GetComponent<Image>() is Image canvasDim)
            canvasDim.color = colour;
        shieldColourOutsideEgg = null;
        shieldT.SetActive(false);
        shieldSpriteT?.SetActive(false);
    }

    Color? shieldColourOutsideEgg;
}
