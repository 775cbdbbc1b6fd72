/*
 * Checks how BuffManager merges, times and ends buffs. The manager is a plain object that the
 * stage does not drive, so a test calls Update itself to let buffs run out. Start and end are
 * observed through callbacks, which may change the manager while it is still working through its
 * list.
 */
namespace Velmora.Tests;

public class BuffTests
{
    [Fact]
    public void A_buff_extends_its_exact_class_unless_it_overlies_and_runs_out_on_its_own_clock()
    {
        using var stage = new Stage();
        var started = 0;
        var buffs = new BuffManager(null, _ => started++);
        buffs.AddBuff(new BaseBuff { duration = 3 });
        // Merges into the first buff, 3 + 5 = 8 seconds. No new start is reported, so four
        // additions give three starts.
        buffs.AddBuff(new BaseBuff { duration = 5 });
        buffs.AddBuff(new BaseBuff { duration = -1, canOverlying = true });
        buffs.AddBuff(new Haste { duration = 1, unTimeScaled = true });
        stage.Run(0.5f);

        Time.Scale = 0;
        stage.Run(10);
        buffs.Update();

        Assert.Equal((3, 2), (started, buffs.allbuffs.Count));
        // 8 seconds less the 0.5 that ran before time stopped; the 10 seconds at scale 0 do not
        // count.
        Assert.Equal(7.5f, buffs.GetBuff(typeof(BaseBuff))!.GetRestTime(), tolerance: 0.01f);
        Assert.Equal(0.5f, buffs.GetBuffEndTime(typeof(Haste)), tolerance: 0.01f);

        buffs.StopAllBuff();
        Assert.Equal((false, -1), (buffs.HasBuff(typeof(BaseBuff)), buffs.GetBuffEndTime(typeof(BaseBuff))));
    }

    [Fact]
    public void A_duration_that_is_no_number_is_refused_and_one_that_becomes_none_has_run_out()
    {
        using var stage = new Stage();
        var buffs = new BuffManager(null, null);
        var active = new BaseBuff { duration = 3 };
        buffs.AddBuff(active);

        // Both ways in must refuse NaN: merged into the active buff it would turn 3 into NaN.
        foreach (var canOverlying in new[] { false, true })
        {
            var refused = Assert.Throws<ArgumentOutOfRangeException>(
                () => buffs.AddBuff(new BaseBuff { duration = float.NaN, canOverlying = canOverlying }));
            Assert.Contains("duration", refused.Message);
        }
        Assert.Equal([active], buffs.allbuffs);
        Assert.Equal(3, active.duration);

        // Comparisons with NaN are false, so a plain test for no time left would keep this buff
        // for good.
        active.duration = float.NaN;
        buffs.Update();
        Assert.Empty(buffs.allbuffs);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_callback_may_stop_and_add_buffs_and_each_still_ends_once(bool byRunningOut)
    {
        using var stage = new Stage();
        List<BaseBuff> ended = [];
        Haste[] first = [new(), new() { canOverlying = true }, new() { canOverlying = true }];
        var successor = new BaseBuff();
        var buffs = new BuffManager(null, null);
        buffs.onBuffEnd = buff =>
        {
            ended.Add(buff);
            // Only the first end reacts. The buffs ended by the nested StopAllBuff come back here
            // and would otherwise add the successor again.
            if (ended.Count > 1)
                return;
            buffs.StopAllBuff();
            buffs.AddBuff(successor);
        };
        first.ForEach(buffs.AddBuff);

        if (byRunningOut)
            buffs.Update();
        else
            buffs.StopAllBuff();

        // Update starts with the last buff, whose end stops the other two in list order. It is
        // therefore the only one to tick.
        Assert.Equal(byRunningOut ? [first[2], first[0], first[1]] : first, ended);
        Assert.Equal(byRunningOut ? 1 : 0, first.Sum(buff => buff.Ticks));
        Assert.Equal([successor], buffs.allbuffs);
    }

    private sealed class Haste : BaseBuff
    {
        public int Ticks { get; private set; }

        public override void Update() => Ticks++;
    }
}
