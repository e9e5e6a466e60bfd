using Zavire.Framework.Kernel;

namespace Zavire.Framework.Net.Tasks;

/// <summary>
/// Keeps waiting tasks in priority order, hands each to a free agent, drives the working agents once per frame, takes an
/// agent back when its task is done and shuts down agents free for <see cref="FreeAgentLifetime"/> seconds of scaled
/// time. It never makes agents: its owner adds them. Main thread only.
/// </summary>
public sealed class TaskPool<T> where T : TaskBase
{
    /// <summary>Seconds of scaled time an agent may stay free before it is shut down.</summary>
    public const float FreeAgentLifetime = 300f;

    private readonly GameFrameworkLinkedList<ITaskAgent<T>> _freeAgents = new();
    private readonly GameFrameworkLinkedList<ITaskAgent<T>> _workingAgents = new();
    private readonly GameFrameworkLinkedList<T> _waitingTasks = new();
    private readonly List<ITaskAgent<T>> _agentsToProcess = new();

    /// <summary>The owner's limit on agents; the pool itself does not read it.</summary>
    public int Capacity { get; set; } = 20;

    /// <summary>While set, <see cref="Update"/> does nothing.</summary>
    public bool Paused { get; set; }

    public int FreeAgentCount => _freeAgents.Count;

    public int WorkingAgentCount => _workingAgents.Count;

    public int TotalAgentCount => FreeAgentCount + WorkingAgentCount;

    public int WaitingTaskCount => _waitingTasks.Count;

    /// <exception cref="GameFrameworkException">The agent is null.</exception>
    public void AddAgent(ITaskAgent<T>? agent)
    {
        if (agent is null)
            throw new GameFrameworkException("Task agent is invalid.");
        agent.Initialize();
        _freeAgents.AddLast(agent);
    }

    /// <summary>Queues the task behind every waiting task of a greater or equal priority.</summary>
    public void AddTask(T task)
    {
        for (var node = _waitingTasks.Last; node is not null; node = node.Previous)
        {
            if (node.Value.Priority >= task.Priority)
            {
                _waitingTasks.AddAfter(node, task);
                return;
            }
        }
        _waitingTasks.AddFirst(task);
    }

    /// <summary>Drops a waiting task, or stops a working one and frees its agent; no callback is called.</summary>
    /// <returns>Whether a task had that id.</returns>
    public bool RemoveTask(int serialId)
    {
        for (var node = _waitingTasks.First; node is not null; node = node.Next)
        {
            if (node.Value.SerialId != serialId)
                continue;
            var task = node.Value;
            _waitingTasks.Remove(node);
            task.Clear();
            return true;
        }
        for (var node = _workingAgents.First; node is not null; node = node.Next)
        {
            var task = node.Value.Task;
            if (task is null || task.SerialId != serialId)
                continue;
            Free(node);
            task.Clear();
            return true;
        }
        return false;
    }

    /// <summary>Drops every waiting task and stops every working one; no callback is called.</summary>
    public void RemoveAllTasks()
    {
        foreach (var task in _waitingTasks)
            task.Clear();
        _waitingTasks.Clear();
        while (_workingAgents.First is { } node)
        {
            var task = node.Value.Task;
            Free(node);
            task?.Clear();
        }
    }

    /// <summary>Moves a waiting task behind the waiting tasks of the new priority; working tasks and unknown ids are left alone.</summary>
    public void ChangeTaskPriority(int serialId, int priority)
    {
        for (var node = _waitingTasks.First; node is not null; node = node.Next)
        {
            var task = node.Value;
            if (task.SerialId != serialId)
                continue;
            if (task.Priority == priority)
                return;
            _waitingTasks.Remove(node);
            task.Priority = priority;
            AddTask(task);
            return;
        }
    }

    /// <summary>Whether a working or a waiting task has the id.</summary>
    public bool HaveDownTask(int serialId)
    {
        foreach (var agent in _workingAgents)
        {
            if (agent.Task?.SerialId == serialId)
                return true;
        }
        foreach (var task in _waitingTasks)
        {
            if (task.SerialId == serialId)
                return true;
        }
        return false;
    }

    /// <summary>The working tasks in the order they started, then the waiting tasks in queue order.</summary>
    public TaskInfo[] GetAllTaskInfos()
    {
        var infos = new List<TaskInfo>(WorkingAgentCount + WaitingTaskCount);
        foreach (var agent in _workingAgents)
        {
            if (agent.Task is { } task)
                infos.Add(new TaskInfo(task.SerialId, task.Priority, task.Done ? TaskStatus.Done : TaskStatus.Doing, task.Description));
        }
        foreach (var task in _waitingTasks)
            infos.Add(new TaskInfo(task.SerialId, task.Priority, TaskStatus.Todo, task.Description));
        return infos.ToArray();
    }

    /// <summary>Collects finished tasks and updates working agents, starts waiting tasks on free agents, then ages the free agents.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (Paused)
            return;
        ProcessWorkingAgents(elapseSeconds, realElapseSeconds);
        ProcessWaitingTasks();
        ProcessFreeAgents(elapseSeconds);
    }

    /// <summary>Drops every task, then shuts every agent down.</summary>
    public void Shutdown()
    {
        RemoveAllTasks();
        while (_freeAgents.First is { } node)
        {
            var agent = node.Value;
            _freeAgents.Remove(node);
            agent.Shutdown();
        }
    }

    private void ProcessWorkingAgents(float elapseSeconds, float realElapseSeconds)
    {
        // A walk over a copy: an agent's update may end in a callback that removes tasks from this pool.
        _agentsToProcess.Clear();
        _agentsToProcess.AddRange(_workingAgents);
        foreach (var agent in _agentsToProcess)
        {
            var node = _workingAgents.Find(agent);
            if (node is null)
                continue;
            var task = agent.Task;
            if (task is null || task.Done)
            {
                Free(node);
                task?.Clear();
            }
            else
                agent.Update(elapseSeconds, realElapseSeconds);
        }
        _agentsToProcess.Clear();
    }

    private void ProcessWaitingTasks()
    {
        var node = _waitingTasks.First;
        while (node is not null && FreeAgentCount > 0)
        {
            var agentNode = _freeAgents.First!;
            var agent = agentNode.Value;
            _freeAgents.Remove(agentNode);
            var workingNode = _workingAgents.AddLast(agent);
            var task = node.Value;
            var next = node.Next;
            var status = agent.Start(task);
            if (node.List is null)
            {
                // The start's callback removed this task (and cleared it): the agent must not go on with it.
                if (workingNode.List is not null)
                    Free(workingNode);
                node = Following(next);
                continue;
            }
            if (status != StartTaskStatus.CanResume && workingNode.List is not null)
                Free(workingNode);
            if (status is StartTaskStatus.Done or StartTaskStatus.UnknownError)
            {
                _waitingTasks.Remove(node);
                task.Clear();
            }
            else if (status == StartTaskStatus.CanResume)
                _waitingTasks.Remove(node);
            node = Following(next);
        }
    }

    /// <summary>The task noted before a start, or the first waiting task when the start's callback removed it.</summary>
    private LinkedListNode<T>? Following(LinkedListNode<T>? next) => next is null ? null : next.List is null ? _waitingTasks.First : next;

    private void ProcessFreeAgents(float elapseSeconds)
    {
        var node = _freeAgents.First;
        while (node is not null)
        {
            var next = node.Next;
            var agent = node.Value;
            agent.FreeWaitTimes += elapseSeconds;
            if (agent.FreeWaitTimes >= FreeAgentLifetime)
            {
                _freeAgents.Remove(node);
                agent.Shutdown();
            }
            node = next;
        }
    }

    /// <summary>Resets a working agent and returns it to the end of the free list.</summary>
    private void Free(LinkedListNode<ITaskAgent<T>> workingNode)
    {
        var agent = workingNode.Value;
        _workingAgents.Remove(workingNode);
        agent.Reset();
        agent.FreeWaitTimes = 0f;
        _freeAgents.AddLast(agent);
    }
}
