/*
 * Checks how coroutines owned by a component start, wait, nest, stop and fail, and how awaited
 * tasks come back to the main thread. Tests start routines on an empty Host component and drive
 * time by stepping the TestHost, so results can be tied to exact frames. StartRoutine runs a
 * routine at once up to its first yield; the later parts run during steps. Most tests use
 * WaitThen, whose callback sets a flag when the wait is over.
 */
using System.Collections;
using Zavire.Testing;

namespace Zavire.Engine.Tests;

public sealed class RoutineTests : IDisposable
{
    private readonly TestHost _test = new();

    /// <summary>
    /// Has no behaviour of its own; it exists to own routines, so that deactivating or destroying
    /// its object ends them.
    /// </summary>
    private sealed class Host : Component;

    private Host NewHost() => new SceneObject("routines").AddComponent<Host>();

    private static IEnumerator WaitThen(RoutineWait wait, Action done)
    {
        yield return wait;
        done();
    }

    [Fact]
    public void A_half_second_scaled_wait_resumes_after_thirty_frames_at_sixty_per_second()
    {
        // -1 stands for not resumed yet, since the frame count is not negative.
        long resumedAt = -1;
        _test.Step();
        NewHost().StartRoutine(WaitThen(new WaitSeconds(0.5f), () => resumedAt = _test.Host.Clock.FrameCount));

        _test.Step(29);
        Assert.Equal(-1, resumedAt);
        _test.Step(1);
        // The wait starts at frame 1 and needs 0.5 * 60 = 30 frames, so it ends at frame 31 and
        // not one earlier.
        Assert.Equal(31, resumedAt);
    }

    [Fact]
    public void At_time_scale_zero_a_scaled_wait_never_resumes_but_a_real_time_wait_does()
    {
        var scaledDone = false;
        var realDone = false;
        _test.Host.Clock.TimeScale = 0f;
        var host = NewHost();
        host.StartRoutine(WaitThen(new WaitSeconds(0.5f), () => scaledDone = true));
        host.StartRoutine(WaitThen(new WaitRealSeconds(0.5f), () => realDone = true));

        // 600 frames are ten seconds at sixty per second, far beyond both waits, so the scaled one
        // is not merely late.
        _test.Step(600);

        Assert.False(scaledDone);
        Assert.True(realDone);
    }

    [Fact]
    public void Null_waits_one_frame_and_nested_routines_run_inline()
    {
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add($"inner:{_test.Host.Clock.FrameCount}");
            yield return null;
            log.Add($"inner-end:{_test.Host.Clock.FrameCount}");
        }
        IEnumerator Outer()
        {
            log.Add($"outer:{_test.Host.Clock.FrameCount}");
            yield return Inner();
            log.Add($"outer-end:{_test.Host.Clock.FrameCount}");
        }
        _test.Step();
        NewHost().StartRoutine(Outer());
        _test.Step(2);

        // Inner starts in the same frame as Outer, and Outer goes on in the frame where Inner
        // ends. Nesting costs no frame in either direction; only the null does.
        Assert.Equal(["outer:1", "inner:1", "inner-end:2", "outer-end:2"], log);
    }

    [Fact]
    public void Waits_on_conditions_operations_other_routines_and_end_of_frame()
    {
        var flag = false;
        var op = new AsyncOperation();
        var host = NewHost();
        var conditionDone = false;
        var opDone = false;
        var endOfFrameSeen = false;
        host.StartRoutine(WaitThen(new WaitUntil(() => flag), () => conditionDone = true));
        host.StartRoutine(WaitThen(op, () => opDone = true));
        var first = host.StartRoutine(WaitThen(new WaitFrames(3), () => { }));
        var afterFirst = false;
        // A running routine can itself be yielded as a wait. It ends on the third step, and the
        // one waiting for it goes on within that same step.
        host.StartRoutine(WaitThen(first, () => afterFirst = true));
        var renderedBefore = false;
        _test.Host.AddFrameCallback(FramePhase.Render, () => renderedBefore = true);
        // The flag is read when the routine resumes, and only once. Resuming before the first
        // render would leave endOfFrameSeen false for good.
        host.StartRoutine(WaitThen(WaitEndOfFrame.Instance, () => endOfFrameSeen = renderedBefore));

        _test.Step(3);
        Assert.False(conditionDone);
        Assert.False(opDone);
        Assert.True(endOfFrameSeen);
        Assert.True(first.IsDone);
        Assert.True(afterFirst);

        // Both changes are made between frames; the waiting routines notice them during the next
        // step.
        flag = true;
        op.Complete();
        _test.Step();
        Assert.True(conditionDone);
        Assert.True(opDone);
    }

    [Fact]
    public void Routines_stop_when_their_object_is_deactivated_or_destroyed_and_a_throwing_routine_is_logged()
    {
        var ticks = 0;
        IEnumerator Forever()
        {
            while (true)
            {
                ticks++;
                yield return null;
            }
        }
        IEnumerator Throws()
        {
            yield return null;
            throw new InvalidOperationException("boom");
        }
        var host = NewHost();
        var routine = host.StartRoutine(Forever());
        host.StartRoutine(Throws());
        _test.Step(2);
        // One tick comes from the start itself and one from each step. The other routine throws on
        // the first step and does not disturb this count.
        Assert.Equal(3, ticks);
        Assert.True(_test.Lines.Contains("boom"));

        host.SceneObject.SetActive(false);
        _test.Step(2);
        // Two more steps without a tick show that the routine ended with the deactivation.
        Assert.Equal(3, ticks);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData("stop")]
    [InlineData("deactivate")]
    [InlineData("destroy")]
    public void A_stopped_routine_runs_the_finally_blocks_of_its_nested_iterators(string how)
    {
        // A suspended iterator runs its finally blocks only when it is disposed, so stopping must
        // dispose the whole nested chain and not just drop it.
        var cleaned = new List<string>();
        IEnumerator Inner()
        {
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                cleaned.Add("inner");
            }
        }
        IEnumerator Outer()
        {
            try
            {
                yield return Inner();
            }
            finally
            {
                cleaned.Add("outer");
            }
        }
        var host = NewHost();
        var routine = host.StartRoutine(Outer());
        _test.Step();

        switch (how)
        {
            case "stop": host.StopRoutine(routine); break;
            case "deactivate": host.SceneObject.SetActive(false); break;
            default: SceneObject.DestroyImmediate(host.SceneObject); break;
        }

        Assert.True(routine.IsDone);
        // The inner iterator is cleaned up before the outer one, like leaving nested try blocks.
        // No step lies between stopping and this check, so the cleanup happens at once.
        Assert.Equal(["inner", "outer"], cleaned);
    }

    [Fact]
    public void A_finally_block_that_starts_a_routine_while_its_object_is_destroyed_is_safe()
    {
        // The new routine belongs to another object, which outlives the destroyed one and can
        // still run it on the next step.
        var other = NewHost();
        var startedFromFinally = false;
        IEnumerator Spawner()
        {
            try
            {
                while (true)
                    yield return null;
            }
            finally
            {
                other.StartRoutine(WaitThen(WaitFrames.One, () => startedFromFinally = true));
            }
        }
        var host = NewHost();
        host.StartRoutine(Spawner());
        _test.Step();

        SceneObject.DestroyImmediate(host.SceneObject);
        _test.Step();

        Assert.True(startedFromFinally);
    }

    [Fact]
    public void A_wait_whose_condition_throws_is_logged_and_ends_only_its_routine()
    {
        var host = NewHost();
        var otherDone = false;
        var afterThrow = false;
        var bad = host.StartRoutine(WaitThen(new WaitUntil(() => throw new InvalidOperationException("boom")), () => afterThrow = true));
        host.StartRoutine(WaitThen(WaitFrames.One, () => otherDone = true));

        _test.Step();
        _test.Step();

        Assert.True(bad.IsDone);
        Assert.False(afterThrow);
        Assert.True(otherDone);
        // The second step would log the error again if the failed wait were still being checked.
        Assert.Equal(1, _test.Lines.Count("boom"));
    }

    [Fact]
    public void Await_inside_a_component_continues_on_the_main_thread_on_a_later_frame()
    {
        var component = NewHost();
        // The gate keeps the awaited task open until the frame that started it is over. With
        // RunContinuationsAsynchronously, SetResult does not run the waiting code on the calling
        // thread.
        var gate = new TaskCompletionSource<int>(TaskCreationOptions.RunContinuationsAsynchronously);
        int? continuedOnThread = null;
        long continuedOnFrame = 0;
        long startedOnFrame = 0;
        async void Run()
        {
            startedOnFrame = _test.Host.Clock.FrameCount;
            await Task.Run(async () => await gate.Task);
            continuedOnThread = Environment.CurrentManagedThreadId;
            continuedOnFrame = _test.Host.Clock.FrameCount;
        }
        // Run is queued instead of called, so that it starts inside a frame of the host and its
        // await continues from there.
        _test.Host.RunNextFrame(Run);
        _test.Step();
        gate.SetResult(1);

        // The thread pool runs on real time, not frames: space the frames out so a busy pool cannot outrun the count.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        // The loop gives up after 20 seconds; the thread id is then still null and the assertion
        // below fails instead of the test hanging.
        while (continuedOnThread is null && watch.Elapsed < TimeSpan.FromSeconds(20))
        {
            _test.Step();
            Thread.Sleep(1);
        }

        Assert.Equal(_test.Host.MainThreadId, continuedOnThread);
        Assert.True(continuedOnFrame > startedOnFrame);
        Assert.NotNull(component);
    }

    [Fact]
    public void Next_frame_task_completes_on_the_following_frame()
    {
        var task = _test.Host.NextFrame();
        Assert.False(task.IsCompleted);
        _test.Step();
        Assert.True(task.IsCompleted);
    }

    public void Dispose() => _test.Dispose();
}
