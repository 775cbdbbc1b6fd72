/*
 * Works out from the last purchase time whether an ad offer is resting, and shows a countdown
 * while it is. Refresh calls ShowCooldown, which starts an update listener; when time runs out the
 * listener calls Refresh, which ends the countdown.
 */
namespace Brennick;

// An offer that was taken for an ad rests for a while, by the wall clock.
public partial class ShopPanelItemCom
{
    public const int AdCdMins = 5;

    private Action? refresh;

    /// <summary>
    /// An offer taken two minutes ago has 180 seconds left; after five minutes the result is zero
    /// or negative.
    /// </summary>
    private static float SecondsLeft(ShopItemModel item) =>
        (float)(TimeSpan.FromMinutes(AdCdMins) - (Time.UtcDate - item.GetLastBoughtTime())).TotalSeconds;

    /// <summary>Answers whether the offer is resting.</summary>
    private bool ShowCooldown(ShopItemModel item)
    {
        var wasTaken = item.GetCurrentCostType() == ECostType.AD && item.HasBought();
        var isCoolingDown = wasTaken && SecondsLeft(item) > 0;
        // Repeated refreshes would otherwise leave several listeners running.
        StopCountdown();
        adCountDownTxt?.Owner.SetActive(isCoolingDown);
        if (isCoolingDown)
        {
            countDownRoot?.SetActive(true);
            adRoot?.SetActive(false);
            StartCountdown(item);
        }
        else if (wasTaken && Player.HasNoAds())
        {
            // Has to come after ShowPrice, which switches this icon on for ad offers.
            adIcon?.Owner.SetActive(false);
        }
        return isCoolingDown;
    }

    private void StartCountdown(ShopItemModel item)
    {
        // No second counted here is negative, so the first call writes the text; later ones write
        // only when the whole second changes.
        var shownSecond = -1;
        refresh = () =>
        {
            var left = SecondsLeft(item);
            if (left <= 0)
                Refresh();
            else if ((int)left != shownSecond)
                adCountDownTxt?.Text = TimeUtils.GetTimeStrExact(shownSecond = (int)left, remainMS: false);
        };
        SupportBehavior.AddUpdateListener(refresh);
        refresh();
    }

    private void StopCountdown()
    {
        if (refresh is not null)
            SupportBehavior.RemoveUpdateListener(refresh);
        refresh = null;
    }
}
