/*
 * Runs routines on a headless host and checks the frame numbers at which they get past their
 * waits. Noting writes Time.Frame to the shared list before and after a wait, so the list shows
 * both when a routine started and whether it ran on. Starting a routine already runs it to its
 * first wait, which is why frame 0 is noted before the host has stepped.
 */
namespace Oddments.Engine.Tests.Routines;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Script script;
    private readonly List<int> frames = [];

    public RoutineTests() => script = host.Add("script").Add<Script>();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData("null", 1)]
    [InlineData("no time", 1)]
    [InlineData("true already", 1)]
    [InlineData("a second", 60)]
    [InlineData("nested", 2)]
    [InlineData("task", 30)]
    public void A_routine_runs_to_its_first_wait_at_once_and_on_when_that_is_over(string wait, int expectedFrames)
    {
        // Nothing resumes in the frame it started in: even a wait that is over already costs one
        // frame. The nested routine yields null twice and so takes two.
        object? awaited = wait switch
        {
            "no time" => Wait.Seconds(0),
            "true already" => Wait.Until(() => true),
            "a second" => Wait.Seconds(1),
            "nested" => Yielding(null, null),
            "task" => Frames.Delay(0.49f - Time.FrameLength),
            _ => null,
        };
        script.StartRoutine(Noting(awaited));
        Assert.Equal([0], frames);
        host.Run(2);
        Assert.Equal([0, expectedFrames], frames);
    }

    [Theory]
    [InlineData("handle", true)]
    [InlineData("all", true)]
    [InlineData("deactivated and back", true)]
    [InlineData("component disabled", false)]
    public void What_stops_a_routine(string cause, bool stops)
    {
        var routine = script.StartRoutine(Noting(Wait.Seconds(1)));
        Action stop = cause switch
        {
            "handle" => () => script.StopRoutine(routine),
            "all" => script.StopAllRoutines,
            "deactivated and back" => () => script.Node.SetActive(false).SetActive(true),
            _ => () => script.Enabled = false,
        };
        stop();
        host.Run(2);
        // One note means the routine never got past its wait, two that it finished.
        Assert.Equal(stops ? 1 : 2, frames.Count);
    }

    [Fact]
    public void A_routine_that_stops_itself_runs_on_to_its_next_wait_and_no_further()
    {
        script.StartRoutine(StopSelf());
        host.Step(5);
        Assert.Equal([1], frames);

        IEnumerator StopSelf()
        {
            yield return null;
            script.StopAllRoutines();
            frames.Add(Time.Frame);
            // Noting would add a frame as soon as it was started, so a single entry shows that
            // this last yield is not followed.
            yield return Noting(null);
        }
    }

    [Fact]
    public void A_routine_that_throws_fails_a_headless_run_and_spares_the_others()
    {
        script.StartRoutine(Yielding(Wait.Until(() => throw new InvalidOperationException("oops"))));
        script.StartRoutine(Noting(null));
        Assert.Contains("oops", Assert.Throws<ScriptException>(() => host.Step()).Message);
        Assert.Equal([0, 1], frames);
    }

    [Fact]
    public void A_stall_counts_as_a_third_of_a_second()
    {
        host.World.Step(10);
        Assert.Equal(1f / 3, Time.Now);
    }

    [Fact]
    public void A_kept_wait_takes_its_whole_time_whenever_it_is_yielded()
    {
        var second = Wait.Seconds(1);
        // Both routines yield the same wait object. The second starts in frame 60, where the first
        // ends, and must last until 120, so the wait cannot hold on to its first end time.
        script.StartRoutine(Yielding(Noting(second), Noting(second)));
        host.Run(3);
        Assert.Equal([0, 60, 60, 120], frames);
    }

    [Fact]
    public void A_destroyed_component_starts_no_routine()
    {
        script.Destroy();
        host.Step();
        Assert.True(script.StartRoutine(Noting(null)).IsDone);
        Assert.Empty(frames);
    }

    /// <summary>
    /// The array's own enumerator serves as the routine, each element being one wait. A lone null
    /// literal would be taken for the array itself, so pass two or more values or one that isn't
    /// null.
    /// </summary>
    private static IEnumerator Yielding(params object?[] waits) => waits.GetEnumerator();

    private IEnumerator Noting(object? wait)
    {
        frames.Add(Time.Frame);
        yield return wait;
        frames.Add(Time.Frame);
    }

    private sealed class Script : Component;
}
