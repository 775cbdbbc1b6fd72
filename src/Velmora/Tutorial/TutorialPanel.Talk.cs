namespace Velmora;

public partial class TutorialPanel
{
    private const int ColorTagsLength = 20;
    private const int SizeTagsLength = 16;
    private const int BoldTagsLength = 7;

    /// <summary>Shows or hides the talk box's background alone.</summary>
    public void ShowMask(bool flag) => MPanel.BGImg.Owner.SetActive(flag);

    public void ShowTalkInfo(bool flag) => MPanel.TalkContainer.SetActive(flag);

    public void SetNameTxt(string name) => MPanel.NameTxt.Text = name;

    /// <summary>Brings up the talk box with a text.</summary>
    public void ShowInfoTxt(string text)
    {
        ShowTalkInfo(true);
        MPanel.MaskMaterial._Silder = 0;
        ShowInfoTxtDirect(text);
    }

    public void ShowInfoTxtDirect(string text)
    {
        Tweens.Kill(MPanel.InfoTxt);
        MPanel.InfoTxt.Text = text;
    }

    /// <summary>Calls back on every tap on the mask.</summary>
    public void AddTapContinueCb(Action cb) => MPanel.BGImgBtn.Clicked += cb;

    public void RemoveTapContinueCb(Action cb) => MPanel.BGImgBtn.Clicked -= cb;

    /// <summary>About how many characters of a text are tags.</summary>
    public int GetNeedToDeleteTxtLength(string txt) =>
        ColorTagsLength * CheckOccurrences(txt, "</color>") + SizeTagsLength * CheckOccurrences(txt, "</size>")
        + BoldTagsLength * CheckOccurrences(txt, "</b>");

    /// <summary>Occurrences that overlap count once.</summary>
    public int CheckOccurrences(string str1, string pattern) => str1.AsSpan().Count(pattern);
}
