namespace Velmora;

public partial class TutorialPanel
{
    private const int ColorTagsLength = 20;
    private const int SizeTagsLength = 16;
    private const int BoldTagsLength = 7;

    private Func<IEnumerable<Rect>>? _keepInSight;
    private (Vector2 Anchor, Vector2 Offset)? _ownPlace;

    /// <summary>Shows or hides the talk box's background alone.</summary>
    public void ShowMask(bool flag) => MPanel.BGImg.Owner.SetActive(flag);

    public void ShowTalkInfo(bool flag) => MPanel.TalkContainer.SetActive(flag);

    public void SetNameTxt(string name) => MPanel.NameTxt.Text = name;

    /// <summary>
    /// Screen areas that the talk box leaves in sight each time it comes up: where its own place would hide one, it hangs
    /// from the top edge instead. Null keeps it at its own place.
    /// </summary>
    public void KeepTalkClearOf(Func<IEnumerable<Rect>>? screenAreas) => _keepInSight = screenAreas;

    /// <summary>Brings up the talk box with a text.</summary>
    public void ShowInfoTxt(string text)
    {
        ShowTalkInfo(true);
        PlaceTalk();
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

    private void PlaceTalk()
    {
        var box = MPanel.TalkContainer.Rect;
        var ownPlace = _ownPlace ??= (box.LowerAnchor, box.PivotOffset);
        MoveTalk(ownPlace.Anchor, ownPlace.Offset, showSpeaker: true);
        if (_keepInSight?.Invoke() is not { } areas || !areas.Any(HiddenByTalk))
            return;

        // As far below the top edge as the box stands above the bottom one, and lower by the name's reach above the box.
        var name = MPanel.NameBGImg.Rect;
        var reach = name.LocalPosition.Y + name.Area.Max.Y - box.Area.Max.Y;
        var gap = ownPlace.Offset.Y + box.Area.Min.Y;
        var high = ownPlace.Offset with { Y = -(gap + reach) - box.Area.Max.Y };
        MoveTalk(ownPlace.Anchor with { Y = 1 }, high, showSpeaker: false);
    }

    // Up there the speaker would stand on what the box has just made way for; the name says who talks.
    private void MoveTalk(Vector2 anchor, Vector2 offset, bool showSpeaker)
    {
        MPanel.TalkContainer.Rect.AnchorAt(anchor).PivotOffset = offset;
        MPanel.TutorialManImg.Owner.SetActive(showSpeaker);
    }

    // Where the box stands when it has grown in, whatever its pop-in's scale is at the moment.
    private bool HiddenByTalk(Rect area)
    {
        var box = MPanel.TalkContainer.Transform;
        var scale = box.LocalScale;
        box.LocalScale = Vector3.One;
        var hidden = new[] { MPanel.TutorialManImg, MPanel.BGImg, MPanel.NameBGImg }
            .Any(part => part.Rect.ScreenArea.Overlaps(area));
        box.LocalScale = scale;
        return hidden;
    }
}
