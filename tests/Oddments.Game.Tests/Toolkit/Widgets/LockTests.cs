/*
 * Works the strongroom's locks: a safe with a digit code, a keyboard key and a dial that takes its
 * numbers in order. The constructor hooks the safe and the dial to one counter, and each test that
 * reads it works only one of them, so it tells how often that lock opened. Player gestures drive
 * most steps, while the solving and skipping routines are started directly on the lock and given
 * time to finish.
 */
using Oddments.Game.Tests.Fixtures;

namespace Oddments.Game.Tests.Toolkit.Widgets;

public sealed class LockTests : StrongroomTest
{
    private int opened;

    public LockTests()
    {
        Safe.OnSafeUnlocked += () => opened++;
        Dial.OnLockFinished += () => opened++;
    }

    private ItemSafeBase Safe => The<ItemSafeBase>();
    private CodeLockSpinner Dial => The<CodeLockSpinner>();

    [Fact]
    public void A_safe_starts_on_any_digit_but_its_own_and_opens_each_time_its_code_is_shown()
    {
        HashSet<int> starts = [];
        // Starting digits vary between set-ups, so many are drawn. If all nine were equally
        // likely, the chance of 200 draws missing a given one would be (8/9)^200, about 6 in 100
        // billion.
        for (var i = 0; i < 200; i++)
        {
            Safe.SetUp([0, 4, 9]);
            starts.Add(Safe.btns[1].CurrentNumber);
        }
        // The middle button's own digit is 4, the only one missing here.
        Assert.Equal([0, 1, 2, 3, 5, 6, 7, 8, 9], starts.Order());

        Player.EnterCode("digit", 0, 4, 8);
        Assert.Equal(0, opened);
        // One tap takes the last digit from 8 to 9, which completes 0-4-9 without any separate
        // confirmation.
        Player.Tap("digit-2");
        Assert.Equal(1, opened);
        Assert.Equal("049", string.Concat(Safe.btns.Select(btn => btn.numText!.Text)));

        // Moves the last digit off 9 first, so that entering the code shows it anew and opens the
        // safe a second time.
        Player.Tap("digit-2");
        Player.EnterCode("digit", 0, 4, 9);
        Assert.Equal(2, opened);
    }

    [Fact]
    public void A_safe_swaps_whichever_door_pictures_it_has()
    {
        Safe.doorClosed = Safe.Node.AddChild("shut");
        // Only the closed picture has been assigned by the test so far; the open one is added
        // below.
        Safe.OpenSafe(true);
        Assert.False(Safe.doorClosed.IsActive);

        Safe.doorOpened = Safe.Node.AddChild("open");
        Safe.OpenSafe(false);
        Assert.Equal((true, false), (Safe.doorClosed.IsActive, Safe.doorOpened.IsActive));
    }

    [Fact]
    public void A_safe_that_is_switched_off_still_solves_itself()
    {
        Safe.SetUp([3, 1, 7]);
        Safe.EnableButtonsInteraction(false);
        Assert.False(Player.CanReach("digit-1"));
        Safe.StartRoutine(Safe.SolveCodeAnimating());
        Player.Wait(7);
        Assert.Equal(1, opened);
        Assert.Equal([3, 1, 7], Safe.btns.Select(btn => btn.CurrentNumber));
    }

    [Fact]
    public void A_key_types_at_every_press_and_its_flash_always_fades()
    {
        var key = Player["key-0"].Get<KeyboardKey>();
        var label = key.Node.Find<Label>()!;
        var typed = "";
        key.OnActionFinishedCallback += () => typed += (char)key.KeyValue;

        Player.Tap("key-0");
        // The second press follows straight after the tap and is held, so its letter must be typed
        // on the press, and its flash must still fade after the release.
        Player.Press(Player.Reach("key-0"));
        Player.Wait(0.1f);
        Assert.True(label.Color.R > 0.8f);
        Player.Release();
        Player.Wait(0.4f);
        Assert.Equal(("aa", Label.Ink), (typed, label.Color));
    }

    [Fact]
    public void A_dial_takes_its_numbers_only_in_order_and_from_the_first_after_a_reset()
    {
        // The dial wants 25, 80 and 60 in that order, so starting with 80 and 60 unlocks no step,
        // though the dial sounds as it turns.
        Player.Dial("dial", 80, 60);
        Assert.Equal(0, TimesPlayed(Dial.stepUnlockedSound!.clip));
        Assert.InRange(TimesPlayed(Dial.lockSound!.clip), 10, 30);

        Player.Dial("dial", 25, 80);
        Assert.Equal([true, true, false], Dial.lamps.Select(lamp => lamp.IsActive));
        Dial.ResetState();
        Assert.Equal(0, Dial.Node.Rotation);
        Assert.DoesNotContain(true, Dial.lamps.Select(lamp => lamp.IsActive));
        // The leading 60 counts for nothing. After 25 and 80 the lock still waits for its third
        // number, so it opens only when 60 is dialled again.
        Player.Dial("dial", 60, 25, 80);
        Assert.Equal(0, opened);
        Player.Dial("dial", 60);
        Assert.Equal(1, opened);
        Assert.False(Player.CanReach("dial"));
    }

    [Theory]
    [InlineData(0.12f, -40)]
    [InlineData(0.3f, -40)]
    [InlineData(0.45f, 60)]
    public void A_dial_follows_the_pointers_angle_wherever_it_is_gripped(float grip, float degrees)
    {
        Player.Reach("dial");
        var centre = Aim.OnScreen(Dial.Node.Position.XY());
        // The grip is a share of the collider's height, turned into pixels, so the same turn is
        // made close to the centre and further out.
        var radius = Dial.attachedCollider.Bounds.Height * grip * View.PixelsPerUnit;
        Player.Press(centre + Maths.Direction(90) * radius);
        for (var step = 1; step <= 20; step++)
        {
            Player.MoveTo(centre + Maths.Direction(90 + degrees * step / 20) * radius, 0);
            // The angle is compared from half-way on, as the signed difference from zero: at step
            // 10 of a -40 degree turn, the dial must stand at -20.
            if (step >= 10)
                Assert.Equal(degrees * step / 20, Maths.DeltaAngle(0, Dial.Node.Rotation), 1);
        }
        Player.Release();
    }

    [Fact]
    public void A_dial_stops_at_its_number_and_a_skip_during_the_last_bounce_opens_it_once()
    {
        Player.Dial("dial", 25, 80, 70);
        // The turn carries on past the last number, yet the dial must stop near 60. The lock has
        // not opened yet, which leaves time to start the skip.
        Player.Turn(Dial.Node, -70, seconds: 0.4f);
        Assert.InRange(Maths.Repeat(Dial.Node.Rotation, 360) / Dial.C, 59, 61);
        Assert.Equal(0, opened);

        List<int> stops = [];
        // Listening starts before the skip and notes the dial's number at each unlocking sound,
        // with the rotation brought into one full turn first.
        Soundscape.Current.Started += sound =>
        {
            if (sound.Clip == Dial.stepUnlockedSound!.clip)
                stops.Add((int)MathF.Round(Maths.Repeat(Dial.Node.Rotation, 360) / Dial.C));
        };
        Dial.StartRoutine(Dial.SkipLock());
        Assert.False(Player.CanReach("dial"));
        Player.Wait(7);
        // The skip runs through all three numbers from the first, although two had already been
        // dialled by hand.
        Assert.Equal([25, 80, 60], stops);
        // The interrupted bounce must neither open the lock a second time nor leave the dial at
        // another scale.
        Assert.Equal((1, Vector3.One), (opened, Dial.Node.LocalScale));
    }
}
