/*
 * Checks how UpdateManager registers, orders, pauses and removes the handles it runs. The tests
 * register closures through the static calls; these append names to _calls, and Frame steps the
 * TestHost by one fixed step, so the list shows which pass ran what and in which order. Removals
 * are queued rather than applied at once, so several tests compare IndexDict or the call list
 * before and after a frame. xUnit builds a new instance for each test, which gives every test its
 * own host and an empty list.
 */
using Zavire.Engine;
using Zavire.Framework.Kernel;
using Zavire.Testing;

namespace Zavire.Tests.Framework.Kernel;

public sealed class UpdateManagerTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _host.Dispose();

    // One frame of exactly one fixed step.
    private void Frame() => _host.Step(1, _host.Host.Clock.FixedDeltaTime);

    [Fact]
    public void Ids_count_up_and_skip_one_in_use()
    {
        Assert.Equal(1, UpdateManager.AddHandle(() => { }));
        Assert.Equal(2, UpdateManager.AddForceHandle(() => { }));
        Assert.Equal(3, UpdateManager.AddFixedHandle(() => { }));

        var manager = UpdateManager.Instance;
        // Writing to the dictionary directly occupies id 4, the next one after the three
        // registrations, so AddHandle has to pass over it and hand out 5.
        manager.IndexDict[4] = () => { };
        Assert.Equal(5, UpdateManager.AddHandle(() => { }));
    }

    [Fact]
    public void Force_handles_run_before_handles_in_registration_order()
    {
        UpdateManager.AddHandle(() => _calls.Add("h1"));
        UpdateManager.AddForceHandle(() => _calls.Add("f1"));
        UpdateManager.AddHandle(() => _calls.Add("h2"));

        Frame();

        Assert.Equal(["f1", "h1", "h2"], _calls);
    }

    [Fact]
    public void A_handle_removing_itself_finishes_the_pass_and_is_gone_next_frame()
    {
        // Declared apart from the assignment because the lambda captures id. The lambda only reads
        // it when the frame runs, and by then it holds the real id instead of 0.
        var id = 0;
        id = UpdateManager.AddHandle(() =>
        {
            _calls.Add("self");
            UpdateManager.RemoveHandleById(id);
        });
        UpdateManager.AddHandle(() => _calls.Add("after"));

        Frame();
        Frame();

        // The first frame gives "self" and "after", because the removal does not cut the running
        // pass short; the second gives only "after".
        Assert.Equal(["self", "after", "after"], _calls);
        Assert.False(UpdateManager.Instance.IndexDict.ContainsKey(id));
    }

    [Fact]
    public void A_handle_added_during_the_pass_first_runs_next_frame()
    {
        UpdateManager.AddHandle(() =>
        {
            _calls.Add("adder");
            // The count is 1 only right after the very first call, so one handle is added. In the
            // second frame it is already 2 when this line runs.
            if (_calls.Count == 1)
                UpdateManager.AddHandle(() => _calls.Add("added"));
        });

        Frame();
        Assert.Equal(["adder"], _calls);
        Frame();
        Assert.Equal(["adder", "adder", "added"], _calls);
    }

    [Fact]
    public void Pause_stops_both_passes_and_holds_queued_removals()
    {
        var id = UpdateManager.AddHandle(() => _calls.Add("frame"));
        UpdateManager.AddFixedHandle(() => _calls.Add("fixed"));
        UpdateManager.Instance.isPause = true;
        // The removal is only queued here. While paused no pass applies it, so the id must still
        // be in IndexDict after the next frame.
        UpdateManager.RemoveHandleById(id);

        Frame();
        Assert.Empty(_calls);
        Assert.True(UpdateManager.Instance.IndexDict.ContainsKey(id));

        UpdateManager.Instance.isPause = false;
        Frame();
        // The queued removal is applied before the handle would get its turn, so "frame" never
        // shows up although the pause is over.
        Assert.Equal(["fixed"], _calls);
        Assert.False(UpdateManager.Instance.IndexDict.ContainsKey(id));
    }

    [Fact]
    public void A_fixed_handle_queued_for_removal_runs_at_fixed_steps_until_the_next_frame_pass()
    {
        UpdateHandle fixedHandle = () => _calls.Add("fixed");
        UpdateManager.AddFixedHandle(fixedHandle);
        // Removal by delegate needs the same delegate that was registered, hence the local
        // variable.
        UpdateManager.RemoveHandle(fixedHandle);

        Frame(); // the fixed step comes before the frame pass
        Frame();

        // One call comes from the first frame's fixed step. The frame pass that follows applies
        // the removal, so the second fixed step finds nothing.
        Assert.Equal(["fixed"], _calls);
        Assert.Empty(UpdateManager.Instance.IndexDict);
    }

    [Fact]
    public void A_handle_registered_twice_runs_twice_and_each_id_removes_one_registration()
    {
        UpdateHandle handle = () => _calls.Add("twice");
        var first = UpdateManager.AddHandle(handle);
        var second = UpdateManager.AddHandle(handle);
        Frame();
        Assert.Equal(2, _calls.Count);

        // The two ids share one delegate, so removing one must leave the other registration: 2
        // calls, then 1 more makes 3, then none.
        UpdateManager.RemoveHandleById(second);
        Frame();
        Assert.Equal(3, _calls.Count);
        UpdateManager.RemoveHandleById(first);
        Frame();

        Assert.Equal(3, _calls.Count);
        Assert.Empty(UpdateManager.Instance.HandleList);
    }

    [Fact]
    public void A_duplicate_debug_note_is_reported_and_the_first_kept()
    {
        UpdateManager.AddUpdateData(7, "first", "h");
        UpdateManager.AddUpdateData(7, "second", "h");

        Assert.Equal("first", UpdateManager.Instance.DebugData[7].actionName);
        Assert.Contains(_host.Lines.Entries, e => e.Level == LogLevel.Error && e.Message.EndsWith("重复添加：7"));
    }

    [Fact]
    public void The_instance_is_made_again_after_its_object_was_destroyed_and_hosts_routines()
    {
        var first = UpdateManager.Instance;
        Assert.True(first.SceneObject.IsPersistent);
        SceneObject.DestroyImmediate(first.SceneObject);

        var second = UpdateManager.Instance;
        Assert.NotSame(first, second);
        Assert.Equal(UpdateManager.ObjectName, second.SceneObject.Name);

        second.StartRoutine(Steps());
        // Three frames leave room for both halves of the routine: "r0" runs up to the yield and
        // "r1" follows on a later frame.
        _host.Step(3);
        Assert.Equal(["r0", "r1"], _calls);
    }

    private System.Collections.IEnumerator Steps()
    {
        _calls.Add("r0");
        yield return null;
        _calls.Add("r1");
    }
}
