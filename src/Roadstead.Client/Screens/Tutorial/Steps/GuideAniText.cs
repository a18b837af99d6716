/*
 * Types the texts of TextCodes in order and advances the tutorial after the last. StartShow begins
 * a text, and _isTxtEnd decides what a click does: complete the typing, or step _index and start
 * again.
 */
using Roadstead.Client.Foundation;

namespace Roadstead.Client.Screens;

/// <summary>Types out texts one after another. A click finishes the typing, and the next moves on.</summary>
public sealed class GuideAniText : GuideAniBase
{
    public Button Btn = null!;
    public Label Txt = null!;

    /// <summary>Seconds per character.</summary>
    public float WordTime = 0.06f;
    public List<string> TextCodes = [];

    private bool _isTxtEnd;
    private int _index;

    public void StartShow()
    {
        if (_index >= TextCodes.Count)
        {
            Advance();
            return;
        }

        var text = LangUtil.GetString(TextCodes[_index]);
        (_isTxtEnd, Txt.Text) = (false, "");
        // The time grows with the length: at 0.06, a text of 50 characters takes 3 seconds.
        Tween.TypeText(Txt, text, text.Length * WordTime, typed => Txt.Text = typed).OnComplete(OnTextEnd);
    }

    public void OnBtnClick()
    {
        if (_isTxtEnd)
        {
            _index++;
            StartShow();
        }
        else
        {
            Tween.KillAll(Txt, complete: true);
            // Only sets a flag, so it does no harm if completing the tween has already called it.
            OnTextEnd();
        }
    }

    public void OnTextEnd() => _isTxtEnd = true;

    protected override void OnStart()
    {
        Btn.Clicked.Add(OnBtnClick);
        StartShow();
    }
}
