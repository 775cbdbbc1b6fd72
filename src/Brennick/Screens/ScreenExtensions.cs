using System.Globalization;

namespace Brennick;

/// <summary>Small things that several screens do alike.</summary>
public static class ScreenExtensions
{
    /// <summary>Any depth in front of the camera would do.</summary>
    private const float OriginDepth = 10;

    public static void ShowNumber(this Label label, int number) => label.Text = number.ToString(CultureInfo.InvariantCulture);

    /// <summary>How full a bar is. One without any capacity is empty.</summary>
    public static float ShareOf(this int amount, int capacity) => capacity > 0 ? (float)amount / capacity : 0;

    /// <summary>Coins fly from points in the scene: this is one that the main camera sees right behind the button.</summary>
    public static Vector3 FlyOrigin(this Button button) =>
        Camera.Main?.ScreenToWorld(button.Rect.ScreenArea.Center.WithZ(OriginDepth)) ?? button.Transform.Position;

    /// <summary>Shows a rewarded video, and acts only when it was watched to its end.</summary>
    public static void ShowRewardADFor(this ADManager ads, string placement, Action reward) =>
        ads.ShowRewardAD(placement, isRewarded =>
        {
            if (isRewarded)
                reward();
        });
}
