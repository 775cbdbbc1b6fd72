namespace Velmora;

/// <summary>
/// A marquee: runs a text through a frame from right to left when it is too wide for it, and centres it otherwise.
/// </summary>
public class RevolvingTextCom : Script
{
    /// <summary>The frame: this object's own rectangle, unless another is set.</summary>
    public UiRect? outterMask;

    public UiRect? innerTxt;

    /// <summary>Per frame, not per second.</summary>
    public float speed = 0.5f;

    /// <summary>How much further the text runs once it has left the frame.</summary>
    public float rightOversizePx;

    /// <summary>How far beyond the frame the text starts.</summary>
    public float leftOversizePx;

    private UiRect? innerRect;
    private float innerWidth, outterWidth;

    /// <summary>How far from the middle the text is just out of sight.</summary>
    private float Reach => (innerWidth + outterWidth) / 2;

    public bool IsInnerLongThanOutter() => innerWidth > outterWidth;

    protected override void OnCreated()
    {
        if (innerTxt is null || (outterMask ??= Transform as UiRect) is null)
            return;

        innerRect = innerTxt;
        innerRect.Owner.GetOrAdd<SizeFitter>().FitsWidth = true;
        innerRect.Owner.GetOrAdd<RectChangeEventCom>().AddCallback(_ => Restart());
    }

    protected override void OnEnabled() => Restart();

    protected override void OnUpdate()
    {
        if (innerRect is not null && IsInnerLongThanOutter() && innerRect.LocalPosition.X - speed >= -Reach - rightOversizePx)
            innerRect.LocalPosition += Vector3.Left * speed;
        else
            ResetInner();
    }

    private void Restart()
    {
        ReCountWidth();
        ResetInner();
    }

    private void ReCountWidth()
    {
        if (innerRect is null || outterMask is null)
            return;

        UiLayout.RunNow(innerRect);
        (innerWidth, outterWidth) = (innerRect.Width, outterMask.Width);
    }

    private void ResetInner() =>
        innerRect?.LocalPosition = IsInnerLongThanOutter() ? Vector3.Right * (Reach + leftOversizePx) : Vector3.Zero;
}
