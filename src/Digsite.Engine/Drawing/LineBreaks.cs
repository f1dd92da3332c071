namespace Digsite.Engine;

/// <summary>
/// Where a line may end. Languages written with spaces (English, Spanish, Korean) break at spaces only, never inside
/// a word. Chinese and Japanese break between any two characters, except that closing punctuation, small kana, the
/// long-vowel mark and iteration marks stay with the character before them, and opening brackets with the one after.
/// </summary>
public static class LineBreaks
{
    const string NoLineStart =
        "。，、．！？：；」』）】〉》〕］｝〙〗〟’”､｡,.!?:;)]}%％・…‥ー〜～" +
        "ぁぃぅぇぉっゃゅょゎゕゖァィゥェォッャュョヮヵヶㇰㇱㇲㇳㇴㇵㇶㇷㇸㇹㇺㇻㇼㇽㇾㇿ" +
        "ゝゞヽヾ々〻";
    const string NoLineEnd = "「『（【〈《〔［｛〘〖〝‘“([{";

    /// <summary>Whether a line may end between <c>text[i - 1]</c> and <c>text[i]</c>.</summary>
    public static bool CanBreakBefore(string text, int i)
    {
        if (i <= 0 || i >= text.Length) return false;
        char before = text[i - 1], after = text[i];
        if (after == ' ') return false;
        if (IsNoLineStartChar(after) || NoLineEnd.Contains(before)) return false;
        if (before == ' ') return true;
        // Between characters of a script without spaces, or where such a script meets a word.
        return IsIdeographic(before) || IsIdeographic(after);
    }

    /// <summary>Closing punctuation, small kana and the like: never the first character of a line.</summary>
    public static bool IsNoLineStartChar(char c) => NoLineStart.Contains(c);

    /// <summary>Han, kana and CJK punctuation: scripts whose lines may break between any two characters.</summary>
    public static bool IsIdeographic(char c) =>
        c is >= '\u2E80' and <= '\u2FFF'       // radicals
            or >= '\u3000' and <= '\u30FF'     // CJK punctuation, hiragana, katakana
            or >= '\u31C0' and <= '\u31FF'     // strokes, small katakana
            or >= '\u3400' and <= '\u4DBF'     // Han extension A
            or >= '\u4E00' and <= '\u9FFF'     // Han
            or >= '\uF900' and <= '\uFAFF'     // Han compatibility
            or >= '\uFF00' and <= '\uFF60'     // full-width forms
            or >= '\uFF61' and <= '\uFF9F';    // half-width katakana
}
