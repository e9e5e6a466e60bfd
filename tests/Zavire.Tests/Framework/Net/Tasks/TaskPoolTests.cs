/*
 * Pins how TaskPool orders its tasks, hands them to agents, takes agents back and retires idle
 * ones. A test adds agents and tasks, then calls Update by hand with chosen seconds, so no real
 * time has to pass. Tasks start inside Update and not when they are added, which is why a late
 * task of high priority can still go first. Results are read from the shared journal, the list of
 * task infos and the pool's counters.
 */
using Zavire.Framework.Kernel;
using Zavire.Framework.Net.Tasks;

namespace Zavire.Tests.Framework.Net.Tasks;

public sealed class TaskPoolTests
{
    private readonly TaskPool<FakeTask> _pool = new();
    private readonly List<string> _journal = [];

    private FakeTaskAgent Agent(string name)
    {
        var agent = new FakeTaskAgent(name, _journal);
        _pool.AddAgent(agent);
        return agent;
    }

    /// <summary>
    /// The spaces around the word keep the init, reset and shutdown entries out.
    /// </summary>
    private string[] Starts() => _journal.Where(j => j.Contains(" start ")).ToArray();

    /// <summary>
    /// Working tasks are listed ahead of waiting ones, whatever the order in which they were added.
    /// </summary>
    private string[] Queue() => _pool.GetAllTaskInfos().Select(i => i.Description + ":" + i.Status).ToArray();

    [Fact]
    public void A_higher_priority_starts_first_and_equal_priorities_start_in_order_of_adding()
    {
        Agent("A");
        Agent("B");
        Agent("C");
        _pool.AddTask(FakeTask.Create(1, 0, "a"));
        _pool.AddTask(FakeTask.Create(2, 0, "b"));
        _pool.AddTask(FakeTask.Create(3, 5, "c"));

        _pool.Update(0.1f, 0.1f);

        // Priority 5 puts c ahead of a and b, which keep their order at 0. The agents are taken in
        // the order they were added.
        Assert.Equal(["A start c", "B start a", "C start b"], Starts());
        Assert.Equal(["c:Doing", "a:Doing", "b:Doing"], Queue());
    }

    [Fact]
    public void Without_a_free_agent_nothing_starts_and_the_queue_keeps_its_order()
    {
        _pool.AddTask(FakeTask.Create(1, 0, "a"));
        _pool.AddTask(FakeTask.Create(2, 3, "b"));

        _pool.Update(0.1f, 0.1f);

        Assert.Empty(Starts());
        Assert.Equal(["b:Todo", "a:Todo"], Queue());
    }

    [Fact]
    public void A_task_that_has_to_wait_keeps_its_place_and_the_next_task_goes_to_the_first_free_agent()
    {
        var first = Agent("A");
        Agent("B");
        first.Answer = _ => StartTaskStatus.HasToWait;
        _pool.AddTask(FakeTask.Create(1, 0, "a"));
        _pool.AddTask(FakeTask.Create(2, 0, "b"));

        _pool.Update(0.1f, 0.1f);

        Assert.Equal(["A start a", "B start b"], Starts());
        // A goes back behind B in the free agents, so b starts on B, while a stays queued for a
        // later update.
        Assert.Equal(["b:Doing", "a:Todo"], Queue());
        Assert.Equal(1, _pool.FreeAgentCount);
    }

    [Theory]
    [InlineData(StartTaskStatus.Done)]
    [InlineData(StartTaskStatus.UnknownError)]
    public void A_task_that_ends_in_its_start_is_cleared_and_its_agent_takes_the_next(StartTaskStatus answer)
    {
        var agent = Agent("A");
        // With a single agent, both starts can only happen in one Update if the agent is free
        // again as soon as a has ended.
        agent.Answer = t => t.Description == "a" ? answer : StartTaskStatus.CanResume;
        var a = FakeTask.Create(1, 0, "a");
        _pool.AddTask(a);
        _pool.AddTask(FakeTask.Create(2, 0, "b"));

        _pool.Update(0.1f, 0.1f);

        Assert.True(a.Cleared);
        Assert.Equal(["A start a", "A start b"], Starts());
        Assert.Equal(["b:Doing"], Queue());
    }

    [Fact]
    public void An_agent_free_for_300_seconds_of_scaled_time_is_shut_down_but_not_while_time_stands_still()
    {
        var agent = Agent("A");

        // A thousand real seconds pass with no scaled time, and none of them count as idle.
        for (var i = 0; i < 100; i++)
            _pool.Update(0f, 10f);
        Assert.False(agent.IsShutDown);

        // 299 seconds stay under the limit; one more makes exactly 300, which is enough.
        _pool.Update(299f, 299f);
        Assert.False(agent.IsShutDown);
        _pool.Update(1f, 1f);
        Assert.True(agent.IsShutDown);
        Assert.Equal(0, _pool.TotalAgentCount);
    }

    [Fact]
    public void Working_resets_the_free_time()
    {
        var agent = Agent("A");
        _pool.Update(200f, 200f);
        var task = FakeTask.Create(1, 0, "a");
        _pool.AddTask(task);
        // Zero seconds let the pool start the task, and after Done is set release it, without
        // adding idle time.
        _pool.Update(0f, 0f);
        task.Done = true;
        _pool.Update(0f, 0f);

        // The idle spells are 200 seconds each. Added up they would pass 300, so the agent
        // survives only if the work in between set its time back to zero.
        _pool.Update(200f, 200f);

        Assert.False(agent.IsShutDown);
    }

    [Fact]
    public void While_paused_nothing_starts_no_agent_is_updated_and_none_is_shut_down()
    {
        var worker = Agent("A");
        _pool.AddTask(FakeTask.Create(1, 0, "a"));
        _pool.Update(0f, 0f);
        // Added after a has started, so the paused pool has an idle agent and a waiting task that
        // would otherwise meet. The 400 seconds below are also past the idle limit.
        var idle = Agent("B");
        _pool.AddTask(FakeTask.Create(2, 0, "b"));
        _pool.Paused = true;

        _pool.Update(400f, 400f);

        // Zero covers the first Update as well: an agent is not updated in the same call that
        // starts its task.
        Assert.Equal(0, worker.Updates);
        Assert.False(idle.IsShutDown);
        Assert.Equal(["a:Doing", "b:Todo"], Queue());
    }

    [Fact]
    public void Changing_to_the_same_priority_keeps_the_place_and_a_new_one_goes_behind_its_equals()
    {
        _pool.AddTask(FakeTask.Create(1, 1, "a"));
        _pool.AddTask(FakeTask.Create(2, 1, "b"));
        _pool.AddTask(FakeTask.Create(3, 2, "c"));

        // Taking a out and putting it back would move it behind b, so an unchanged priority must
        // not touch the queue.
        _pool.ChangeTaskPriority(1, 1);
        Assert.Equal(["c:Todo", "a:Todo", "b:Todo"], Queue());

        // At priority 2, a goes behind c, its new equal, so the order looks unchanged. Moving c
        // down to 1 then puts it behind b, which leaves a, b, c.
        _pool.ChangeTaskPriority(1, 2);
        Assert.Equal(["c:Todo", "a:Todo", "b:Todo"], Queue());
        _pool.ChangeTaskPriority(3, 1);
        Assert.Equal(["a:Todo", "b:Todo", "c:Todo"], Queue());

        // An unknown serial id is passed over without an error and adds nothing.
        _pool.ChangeTaskPriority(99, 7);
        Assert.Equal(3, _pool.WaitingTaskCount);
    }

    [Fact]
    public void A_null_agent_is_refused()
    {
        var error = Assert.Throws<GameFrameworkException>(() => _pool.AddAgent(null));
        Assert.Equal("Task agent is invalid.", error.Message);
    }

    [Fact]
    public void A_task_done_inside_an_update_is_listed_as_done_until_the_next_update()
    {
        var agent = Agent("A");
        var task = FakeTask.Create(1, 0, "a");
        _pool.AddTask(task);
        _pool.Update(0f, 0f);
        // Done is set too late for this update to collect the task, so it stays listed, and
        // HaveDownTask still finds it, until the next one.
        agent.OnUpdate = a => a.Task!.Done = true;

        _pool.Update(0f, 0f);

        Assert.Equal(["a:Done"], Queue());
        Assert.True(_pool.HaveDownTask(1));
        agent.OnUpdate = null;
        _pool.Update(0f, 0f);
        Assert.Empty(Queue());
        Assert.True(task.Cleared);
        Assert.Equal(1, _pool.FreeAgentCount);
    }

    [Fact]
    public void Removing_a_working_task_frees_its_agent_at_once()
    {
        var agent = Agent("A");
        var task = FakeTask.Create(1, 0, "a");
        _pool.AddTask(task);
        _pool.Update(0f, 0f);

        Assert.True(_pool.RemoveTask(1));

        // No Update has run since the removal, so RemoveTask itself must reset the agent and clear
        // the task.
        Assert.Null(agent.Task);
        Assert.True(task.Cleared);
        Assert.Equal(1, _pool.FreeAgentCount);
        Assert.False(_pool.HaveDownTask(1));
        Assert.False(_pool.RemoveTask(1));
    }

    [Fact]
    public void Tasks_removed_by_an_agent_during_the_update_are_skipped()
    {
        var first = Agent("A");
        var second = Agent("B");
        _pool.AddTask(FakeTask.Create(1, 0, "a"));
        _pool.AddTask(FakeTask.Create(2, 0, "b"));
        _pool.Update(0f, 0f);
        // Empties the pool while it is going through its working agents. B has lost its task by
        // the time its turn comes and must not be updated.
        first.OnUpdate = _ => _pool.RemoveAllTasks();

        _pool.Update(0f, 0f);

        Assert.Equal(0, second.Updates);
        Assert.Equal(2, _pool.FreeAgentCount);
    }

    [Fact]
    public void A_task_removed_by_its_own_start_leaves_its_agent_free()
    {
        var agent = Agent("A");
        // The answer says the task goes on although it has just been removed. The pool must not go
        // by the answer alone, or the agent would stay bound to a cleared task and b would never
        // start.
        agent.Answer = t =>
        {
            _pool.RemoveTask(t.SerialId);
            return StartTaskStatus.CanResume;
        };
        _pool.AddTask(FakeTask.Create(1, 0, "a"));
        _pool.AddTask(FakeTask.Create(2, 0, "b"));

        _pool.Update(0f, 0f);

        Assert.Equal(["A start a", "A start b"], Starts());
        Assert.Empty(Queue());
        Assert.Equal(1, _pool.FreeAgentCount);
    }

    [Fact]
    public void Shutdown_drops_every_task_and_shuts_every_agent_down()
    {
        var worker = Agent("A");
        var idle = Agent("B");
        var running = FakeTask.Create(1, 0, "a");
        _pool.AddTask(running);
        _pool.Update(0f, 0f);
        var waiting = FakeTask.Create(2, 0, "b");
        // Keeps b waiting although B is free, so the shutdown meets a running task, a waiting
        // task, a busy agent and an idle one.
        idle.Answer = _ => StartTaskStatus.HasToWait;
        _pool.AddTask(waiting);
        _pool.Update(0f, 0f);

        _pool.Shutdown();

        Assert.True(running.Cleared && waiting.Cleared);
        Assert.True(worker.IsShutDown && idle.IsShutDown);
        Assert.Equal(0, _pool.TotalAgentCount);
    }
}
