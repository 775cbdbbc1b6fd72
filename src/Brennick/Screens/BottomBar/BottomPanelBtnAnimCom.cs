/*
 * Moves one tab between its resting and selected looks, and shows whether it is locked. ShowSelect
 * slides the icon and name and fades the background, while ShowUnlock sets its changes at once. A
 * locked tab's name is inactive, so Slide puts it in place without a tween.
 */
namespace Brennick;

/// <summary>The look of one tab: when selected its icon rises and its name comes up from below the screen.</summary>
public class BottomPanelBtnAnimCom : Component
{
    public const float DefaultImgYPos = 15;
    public const float DefaultSelectImgYPos = 100;
    public const float DefaultTxtYPos = -150;
    public const float DefaultSelectTxtYPos = -30;
    public const float AnimDuration = 0.2f;

    private static readonly Color LockedTint = new(0.5f, 0.5f, 0.5f);

    public Button btn = null!;
    public SceneObject lockGo = null!;
    public UiImage iconImg = null!;
    public Label txt = null!;
    public UiImage selectBg = null!;

    public void ShowSelect(bool select)
    {
        Slide(iconImg.Transform, DefaultImgYPos, DefaultSelectImgYPos, select);
        Slide(txt.Transform, DefaultTxtYPos, DefaultSelectTxtYPos, select);
        Tweens.Kill(selectBg);
        selectBg.FadeTo(select ? 1 : 0, AnimDuration);
    }

    public void ShowUnlock(bool isUnlock)
    {
        lockGo.SetActive(!isUnlock);
        iconImg.Color = isUnlock ? Color.White : LockedTint;
        txt.Owner.SetActive(isUnlock);
        btn.AcceptsInput = isUnlock;
    }

    private static void Slide(Transform element, float restingY, float selectedY, bool select)
    {
        // On selection the icon runs from 15 to 100 and the name from -150 to -30; otherwise the
        // ends are swapped.
        var (from, to) = select ? (restingY, selectedY) : (selectedY, restingY);
        var isSeen = element.Owner.IsActiveInScene;
        Tweens.Kill(element);
        // Starts from the fixed end, not from where a killed slide stood. X and Z become 0.
        element.LocalPosition = Vector3.Up * (isSeen ? from : to);
        if (isSeen)
            element.MoveLocallyTo(Vector3.Up * to, AnimDuration);
    }
}
